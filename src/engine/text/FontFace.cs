using System.Collections.Concurrent;
using SkiaSharp.HarfBuzz;

namespace Orbtrail.Engine;

/// <summary>One font file, measured at size 1. It never changes, so all engines share it.</summary>
internal sealed class FontFace(SKTypeface typeface)
{
    private const float ShapingSize = 512;

    private static readonly ConcurrentDictionary<(string Content, string Path), Lazy<FontFace>> shipped = new();
    private static readonly ConcurrentDictionary<string, FontFace> systemFamilies = new();
    private static readonly ConcurrentDictionary<int, FontFace?> systemFaces = new();

    private readonly SKFont font = new(typeface, ShapingSize);
    private readonly SKShaper shaper = new(typeface);
    private readonly Lock gate = new();

    public static FontFace Load(string path) =>
        shipped.GetOrAdd((App.ContentDirectory, path), static key => new Lazy<FontFace>(() => Open(key.Path))).Value;

    public static FontFace? FromSystem(int codePoint) => systemFaces.GetOrAdd(codePoint, static codePoint =>
        SKFontManager.Default.MatchCharacter(codePoint) is { } match
            ? systemFamilies.GetOrAdd(match.FamilyName, _ => new FontFace(match))
            : null);

    public bool Has(int codePoint)
    {
        lock (gate)
            return font.ContainsGlyph(codePoint);
    }

    public SKFont At(float size) =>
        new(typeface, size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    /// <summary>Adds the glyphs of a stretch of text.</summary>
    public void Shape(string text, int start, int length, SKColor? color, List<Glyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text.AsSpan(start, length));
        buffer.GuessSegmentProperties();

        SKShaper.Result run;
        lock (gate)
            run = shaper.Shape(buffer, font);

        for (var i = 0; i < run.Codepoints.Length; i++)
        {
            var next = i + 1 < run.Points.Length ? run.Points[i + 1].X : run.Width;
            var (advance, lift) = ((next - run.Points[i].X) / ShapingSize, run.Points[i].Y / ShapingSize);
            glyphs.Add(new Glyph(this, (ushort)run.Codepoints[i], start + (int)run.Clusters[i], advance, lift, color));
        }
    }

    /// <summary>A font file that is lost or damaged costs its looks, not its texts.</summary>
    private static FontFace Open(string path)
    {
        if (SKTypeface.FromFile(Resources.Locate(path + ".ttf")) is { } typeface)
            return new FontFace(typeface);

        Log.Warning($"The font file {path}.ttf is missing or damaged, so its texts are set in the system's font. " +
            "Installing the game again brings it back.");
        return new FontFace(SKTypeface.Default);
    }
}

/// <summary>A shaped glyph at size 1, with the index of the character that it came from.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, int Index, float Advance, float Lift, SKColor? Color);
