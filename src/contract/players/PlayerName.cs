using System.Globalization;
using System.Text;

namespace Orbtrail.Contract;

/// <summary>What a player's name must be, so that a board shows it as it is and no two names only seem to differ.</summary>
public static class PlayerName
{
    public const int MinLength = 3;
    public const int MaxLength = 20;
    private const int MinVisible = 3;

    /// <summary>Letters that take up room and show nothing.</summary>
    private static readonly HashSet<int> Blanks = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800];

    /// <summary>One way of composing each letter, so that names that look alike are alike.</summary>
    public static string Normalize(string name) => name.Normalize(NormalizationForm.FormC);

    /// <summary>
    /// A normalised name of <see cref="MinLength"/> to <see cref="MaxLength"/> characters, single blanks only between words,
    /// at least three of them visible, and nothing that hides, reorders or only marks the text.
    /// </summary>
    public static bool IsFit(string name) =>
        name.Length is >= MinLength and <= MaxLength
        && name == Normalize(name)
        && !name.Contains("  ", StringComparison.Ordinal) && !name.StartsWith(' ') && !name.EndsWith(' ')
        && !name.EnumerateRunes().Any(IsHidden)
        && VisibleCount(name) >= MinVisible;

    private static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate
        || (Rune.IsWhiteSpace(rune) && rune.Value != ' ')
        || IsVariationSelector(rune)
        || Blanks.Contains(rune.Value);

    private static bool IsVariationSelector(Rune rune) => rune.Value is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;

    private static int VisibleCount(string name)
    {
        var count = 0;
        for (var elements = StringInfo.GetTextElementEnumerator(name); elements.MoveNext();)
        {
            if (elements.GetTextElement().EnumerateRunes().Any(IsVisible))
                count++;
        }

        return count;
    }

    private static bool IsVisible(Rune rune) => !Rune.IsWhiteSpace(rune)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);
}
