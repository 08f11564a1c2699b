using System.Globalization;
using System.Text;

namespace Orbtrail.Engine;

/// <summary>A text turned into glyphs at size 1, ready to be broken into lines at any size.</summary>
internal sealed class ShapedText
{
    private const string NeverFirst = "，。、！？：；）」』》〉】…～,.!?:;)%";
    private const string NeverLast = "（「『《〈【(";

    public ShapedText(string source, Font font, bool markup)
    {
        (Text, var looks) = markup ? Markup.Parse(source.ReplaceLineEndings("\n")) : (source.ReplaceLineEndings("\n"), null);

        // Control characters have no glyphs of their own; as blanks they keep every index in place.
        var visible = new string([.. Text.Select(letter => char.IsControl(letter) ? ' ' : letter)]);
        var (runStart, run) = (0, default((FontFace? Face, SKColor? Color)));
        for (var i = 0; i < visible.Length; i += StringInfo.GetNextTextElementLength(visible, i))
        {
            var look = looks?[i] ?? default;
            Rune.DecodeFromUtf16(visible.AsSpan(i), out var letter, out _);
            var next = (font.FaceFor(letter.Value, look.Bold), look.Color);
            if (next == run)
                continue;

            run.Face?.Shape(visible, runStart, i - runStart, run.Color, Glyphs);
            (runStart, run) = (i, next);
        }

        run.Face?.Shape(visible, runStart, visible.Length - runStart, run.Color, Glyphs);
        Glyphs = Glyphs.ConvertAll(glyph => glyph.Advance > 0 ? glyph with { Advance = glyph.Advance + font.Tracking } : glyph);
    }

    public string Text { get; }

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>Breaks the text into lines no wider than <paramref name="limit"/>, which is in sizes.</summary>
    public List<TextLine> Wrap(float limit)
    {
        List<TextLine> lines = [];
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < Glyphs.Count; i++)
        {
            if (i > start && CanBreakBefore(i))
                lastBreak = i;

            width += Glyphs[i].Advance;
            if (Letter(i) == '\n')
                EndLine(i + 1);
            else if (width > limit + 1e-3f && i > start && Letter(i) != ' ')
                i = (lastBreak > start ? EndLine(lastBreak) : EndLine(i, splitsWord: true)) - 1;
        }

        EndLine(Glyphs.Count);
        return lines;

        int EndLine(int end, bool splitsWord = false)
        {
            lines.Add(new TextLine(start, end, InkWidth(start, end), splitsWord));
            width = 0;
            return start = lastBreak = end;
        }
    }

    public float Width(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Glyphs[i].Advance;
        return width;
    }

    /// <summary>The index in the text of a glyph; the text's length for the one after the last.</summary>
    public int IndexOf(int glyph) => glyph < Glyphs.Count ? Glyphs[glyph].Index : Text.Length;

    private static bool IsIdeograph(char letter) => letter is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFFEF');

    private char Letter(int glyph) => Text[Glyphs[glyph].Index];

    private float InkWidth(int start, int end)
    {
        while (end > start && Letter(end - 1) is ' ' or '\n')
            end--;
        return Width(start, end);
    }

    /// <summary>Latin text breaks after blanks; Chinese breaks anywhere but beside some punctuation.</summary>
    private bool CanBreakBefore(int glyph)
    {
        var (before, after) = (Letter(glyph - 1), Letter(glyph));
        return after != ' ' && !NeverFirst.Contains(after) && !NeverLast.Contains(before)
            && (before == ' ' || IsIdeograph(before) || IsIdeograph(after));
    }
}

/// <summary>
/// The glyphs of one line, their width at size 1 without trailing blanks, and whether the line ends inside a word that was
/// too long for a line of its own.
/// </summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool SplitsWord = false);
