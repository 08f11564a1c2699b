/*
 * Turns an SVG file into a sprite that stretches to its box. Open hands out one shared instance
 * per path, whose constructor reads only the size; the full parse waits until Paint first asks for
 * the picture.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using Svg.Skia;

namespace Orbtrail.Engine;

/// <summary>An SVG file. It is parsed when it is first painted, and never changes, so all engines share it.</summary>
internal sealed class SvgSprite : Sprite
{
    private static readonly ConcurrentDictionary<string, SvgSprite> opened = new();

    private readonly Lazy<SKSvg> document;

    private SvgSprite(string file)
    {
        Size = ReadSize(file);
        document = new Lazy<SKSvg>(() => SKSvg.CreateFromFile(file));
    }

    public override Vector2 Size { get; }

    /// <summary>
    /// A path already opened skips the disk check. A missing file gives null and isn't remembered,
    /// so a later call looks again.
    /// </summary>
    public static SvgSprite? Open(string file) =>
        opened.GetValueOrDefault(file) ?? (File.Exists(file) ? opened.GetOrAdd(file, static file => new SvgSprite(file)) : null);

    public override void Paint(SKCanvas canvas, Vector2 box)
    {
        var picture = document.Value.Picture!;
        var fit = SKMatrix.CreateScale(box.X / picture.CullRect.Width, box.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture, in fit);
    }

    private static Vector2 ReadSize(string file)
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        // Exactly four parts must remain after splitting: "0 0 64,32" gives 64 by 32, and the
        // origin is ignored.
        if (reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is not [_, _, var width, var height])
            throw new InvalidDataException($"{file} has no viewBox.");
        return new Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture));
    }
}
