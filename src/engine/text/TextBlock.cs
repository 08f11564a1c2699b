using System.Globalization;

namespace Orbtrail.Engine;

/// <summary>Shaped text broken into lines at one size.</summary>
internal sealed class TextBlock
{
    /// <summary>Text shrinks to this share of its size to fit its box; beyond that it is cut short.</summary>
    private const float SmallestShare = 0.6f;

    /// <summary>A number cut short would read as another number, so it shrinks further, and is never cut.</summary>
    private const float SmallestNumberShare = 0.2f;

    /// <summary>What a number may hold besides its digits: a sign, separators, a fraction's bar, a currency.</summary>
    private const string NumberMarks = " +-.,/:$%";

    /// <summary>A wrapped last line narrower than this share of the box looks lost.</summary>
    private const float LonelyShare = 0.25f;

    private readonly ShapedText text;
    private readonly TextStyle style;
    private readonly List<TextLine> lines;

    public TextBlock(ShapedText text, TextStyle style, float wrapWidth = float.PositiveInfinity)
    {
        (this.text, this.style) = (text, style);
        lines = text.Wrap(wrapWidth / style.Size);
        Size = new Vector2(lines.Max(line => line.Width) * style.Size, lines.Count * LineHeight);
    }

    public Vector2 Size { get; }

    /// <summary>The text as painted, which may have been cut short.</summary>
    public string Text => text.Text;

    public float LineHeight => style.LineHeight * style.Size;

    /// <summary>A word too long for a line was split between two.</summary>
    public bool SplitsWord => lines.Exists(line => line.SplitsWord);

    /// <summary>
    /// The text at the largest size at which it fits the box. A word, such as a name, is kept whole on its line if it fits
    /// at any size down to the smallest; only one that doesn't is split, at the largest size that fits.
    /// </summary>
    public static TextBlock Fit(ShapedText text, TextStyle style, Vector2 box, bool wraps)
    {
        var isNumber = IsNumber(text.Text);
        TextBlock? splitting = null;
        for (var share = 1f; ; share -= 0.04f)
        {
            var block = new TextBlock(text, style with { Size = style.Size * share }, wraps ? box.X : float.PositiveInfinity);
            if (block.Fits(box) && !block.SplitsWord)
                return block.Evened(box.X);
            if (block.Fits(box))
                splitting ??= block;
            if (share <= (isNumber ? SmallestNumberShare : SmallestShare))
                return splitting?.Evened(box.X) ?? (isNumber ? block : block.CutShort(box, wraps));
        }
    }

    /// <summary>Where the caret stands before a character: the top of its line.</summary>
    public Vector2 CaretAt(int index)
    {
        var row = Math.Max(0, lines.FindLastIndex(line => text.IndexOf(line.Start) <= index));
        var glyph = lines[row].Start;
        while (glyph < lines[row].End && text.IndexOf(glyph) < index)
            glyph++;
        return new Vector2(text.Width(lines[row].Start, glyph) * style.Size, row * LineHeight);
    }

    /// <summary>The caret place nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = Math.Clamp((int)(point.Y / LineHeight), 0, lines.Count - 1);
        var last = row == lines.Count - 1 ? lines[row].End : lines[row].End - 1;
        var (glyph, x) = (lines[row].Start, point.X / style.Size);
        for (; glyph < last && x > text.Glyphs[glyph].Advance / 2; glyph++)
            x -= text.Glyphs[glyph].Advance;
        return text.IndexOf(glyph);
    }

    public void Paint(SKCanvas canvas, Vector2 box, Vector2 alignment)
    {
        var runs = Runs(box, alignment).ToList();
        var edge = (style.Dilate + style.Outline) * style.Size;
        if (style.Shadow > 0)
            runs.ForEach(run => Paint(canvas, run, style.ShadowColor, edge, drop: style.Shadow * style.Size));
        if (style.Outline > 0)
            runs.ForEach(run => Paint(canvas, run, style.OutlineColor, edge));

        foreach (var run in runs)
        {
            using var gradient = run.Color == null ? Gradient(run.Baseline) : null;
            Paint(canvas, run, run.Color ?? style.Color, style.Dilate * style.Size, shader: gradient);
            run.Blob.Dispose();
        }
    }

    private static void Paint(SKCanvas canvas, Run run, SKColor color, float spread, float drop = 0, SKShader? shader = null)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Shader = shader, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawText(run.Blob, 0, drop, paint);
        if (spread <= 0)
            return;

        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * spread);
        canvas.DrawText(run.Blob, 0, drop, paint);
    }

    private static bool IsNumber(string text) =>
        text.Any(char.IsAsciiDigit) && text.All(letter => char.IsAsciiDigit(letter) || NumberMarks.Contains(letter));

    /// <summary>A single line may use the room above and below its letters.</summary>
    private bool Fits(Vector2 box) => Size.X <= box.X + 0.5f && (lines.Count == 1 ? style.Size : Size.Y) <= box.Y + 0.5f;

    /// <summary>Wraps earlier until the last line has company, as long as that takes no further line.</summary>
    private TextBlock Evened(float width)
    {
        var block = this;
        for (var limit = Size.X - style.Size; limit > width / 2 && block.EndsLonely(width); limit -= style.Size)
        {
            var narrower = new TextBlock(text, style, limit);
            if (narrower.lines.Count > lines.Count || (narrower.SplitsWord && !SplitsWord))
                break;
            block = narrower;
        }

        return block;
    }

    private bool EndsLonely(float width) => lines is [_, .., var last]
        && text.Text[text.IndexOf(last.Start - 1)] != '\n' && last.Width * style.Size < LonelyShare * width;

    /// <summary>
    /// Keeps as many letters as fit, in the order in which they are read: right-to-left letters are shaped in the order in
    /// which they are shown, so the glyphs' order is no guide.
    /// </summary>
    private TextBlock CutShort(Vector2 box, bool wraps)
    {
        int[] ends = [.. StringInfo.ParseCombiningCharacters(text.Text), text.Text.Length];
        var (fitting, tooLong) = (0, ends.Length - 1);
        while (tooLong - fitting > 1)
        {
            var middle = (fitting + tooLong) / 2;
            (fitting, tooLong) = Shortened(ends[middle]).Fits(box) ? (middle, tooLong) : (fitting, middle);
        }

        return Shortened(ends[fitting]);

        TextBlock Shortened(int length) => new(
            new ShapedText(text.Text[..length].TrimEnd() + "…", style.Font, markup: false),
            style,
            wraps ? box.X : float.PositiveInfinity);
    }

    private SKShader? Gradient(float baseline) => style.BottomColor is { } bottom
        ? SKShader.CreateLinearGradient(
            new SKPoint(0, baseline - (0.6f * style.Size)),
            new SKPoint(0, baseline),
            [style.Color, bottom],
            SKShaderTileMode.Clamp)
        : null;

    private IEnumerable<Run> Runs(Vector2 box, Vector2 alignment)
    {
        // Capitals, not the font's own box, are centred in a line, so every font sits alike.
        var baseline = ((box.Y - Size.Y) * alignment.Y) + (LineHeight / 2) + (0.35f * style.Size);
        foreach (var line in lines)
        {
            var x = (box.X - (line.Width * style.Size)) * alignment.X;
            for (var start = line.Start; start < line.End;)
            {
                var first = text.Glyphs[start];
                var glyphs = text.Glyphs[start..line.End]
                    .TakeWhile(glyph => glyph.Face == first.Face && glyph.Color == first.Color).ToList();
                yield return new Run(Blob(glyphs, x, baseline), first.Color, baseline);
                x += text.Width(start, start + glyphs.Count) * style.Size;
                start += glyphs.Count;
            }

            baseline += LineHeight;
        }
    }

    private SKTextBlob Blob(List<Glyph> glyphs, float x, float baseline)
    {
        var places = new SKPoint[glyphs.Count];
        for (var i = 0; i < glyphs.Count; i++)
        {
            places[i] = new SKPoint(x, baseline + (glyphs[i].Lift * style.Size));
            x += glyphs[i].Advance * style.Size;
        }

        using var font = glyphs[0].Face.At(style.Size);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. glyphs.Select(glyph => glyph.Id)], font, places);
        return builder.Build()!;
    }

    private sealed record Run(SKTextBlob Blob, SKColor? Color, float Baseline);
}
