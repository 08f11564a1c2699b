using System.Buffers;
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

    /// <summary>One way of composing each letter, so that names that look alike are alike. Broken text stays as it is.</summary>
    public static string Normalize(string name) => IsWellFormed(name) ? name.Normalize(NormalizationForm.FormC) : name;

    /// <summary>
    /// A normalised name of <see cref="MinLength"/> to <see cref="MaxLength"/> characters, single blanks only between words,
    /// at least three of them visible, and nothing that hides, reorders or only marks the text.
    /// </summary>
    public static bool IsFit(string name) =>
        name.Length is >= MinLength and <= MaxLength
        && name == Normalize(name)
        && !name.Contains("  ", StringComparison.Ordinal) && !name.StartsWith(' ') && !name.EndsWith(' ')
        && !HasHidden(name)
        && VisibleCount(name) >= MinVisible;

    /// <summary>
    /// Whether the text holds a character that hides, reorders or only marks it, or half of one. An address may hold none either.
    /// </summary>
    public static bool HasHidden(string text) => !IsWellFormed(text) || text.EnumerateRunes().Any(IsHidden);

    private static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned
        || (Rune.IsWhiteSpace(rune) && rune.Value != ' ')
        || IsIgnorable(rune)
        || Blanks.Contains(rune.Value);

    // Marks that fonts draw as nothing, though they are not counted as format characters: the grapheme joiner, the Khmer
    // inherent vowels, the Mongolian and other variation selectors, and the whole tag and selector plane.
    private static bool IsIgnorable(Rune rune) => rune.Value is 0x034F or 0x17B4 or 0x17B5 or >= 0x180B and <= 0x180F
        or >= 0xFE00 and <= 0xFE0F or >= 0xE0000 and <= 0xE0FFF;

    /// <summary>False when a surrogate has lost its other half.</summary>
    private static bool IsWellFormed(string text)
    {
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var length) != OperationStatus.Done)
                return false;
            rest = rest[length..];
        }

        return true;
    }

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
