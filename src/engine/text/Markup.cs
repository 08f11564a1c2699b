using System.Text;
using System.Text.RegularExpressions;

namespace Orbtrail.Engine;

/// <summary>The tags that authored text may use: b, br and color. Anything else shows as it stands.</summary>
public static partial class Markup
{
    /// <summary>An invisible character that keeps a bracket from opening a tag.</summary>
    private const string Guard = "\u2060";

    /// <summary>Makes text that a player typed safe to put inside authored text.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + Guard, StringComparison.Ordinal);

    /// <summary>The text without its tags, and the look of each of its characters.</summary>
    internal static (string Text, List<Look> Looks) Parse(string text)
    {
        var plain = new StringBuilder();
        List<Look> looks = [];
        Stack<SKColor> colors = [];
        var (bold, done) = (false, 0);
        foreach (Match tag in Tag().Matches(text))
        {
            Add(text[done..tag.Index]);
            done = tag.Index + tag.Length;
            if (tag.Value == "<br>")
                Add("\n");
            else if (tag.Value is "<b>" or "</b>")
                bold = tag.Value == "<b>";
            else if (tag.Value == "</color>")
                colors.TryPop(out _);
            else
                colors.Push(ColorOf(tag));
        }

        Add(text[done..]);
        return (plain.ToString(), looks);

        void Add(string piece)
        {
            piece = piece.Replace(Guard, "", StringComparison.Ordinal);
            plain.Append(piece);
            looks.AddRange(Enumerable.Repeat(new Look(bold, colors.Count > 0 ? colors.Peek() : (SKColor?)null), piece.Length));
        }
    }

    /// <summary>A tag may end in an opacity, whereas the parser expects it first.</summary>
    private static SKColor ColorOf(Match tag) => SKColor.Parse($"#{tag.Groups["alpha"].Value}{tag.Groups["rgb"].Value}");

    [GeneratedRegex("<br>|</?b>|</color>|<color=#(?<rgb>[0-9A-Fa-f]{6})(?<alpha>[0-9A-Fa-f]{2})?>")]
    private static partial Regex Tag();

    internal readonly record struct Look(bool Bold, SKColor? Color);
}
