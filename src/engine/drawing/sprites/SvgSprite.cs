using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using Svg.Skia;

namespace Orbtrail.Engine;

/// <summary>An SVG file. It is parsed when it is first painted, and never changes, so all engines share it.</summary>
internal sealed class SvgSprite : Sprite
{
    private static readonly ConcurrentDictionary<string, SvgSprite> opened = new();

    private readonly Lazy<SKPicture> drawing;

    private SvgSprite(string file)
    {
        Size = ReadSize(file);
        drawing = new Lazy<SKPicture>(() => Parse(file));
    }

    public override Vector2 Size { get; }

    public static SvgSprite? Open(string file) =>
        opened.GetValueOrDefault(file) ?? (File.Exists(file) ? opened.GetOrAdd(file, static file => new SvgSprite(file)) : null);

    public override void Paint(SKCanvas canvas, Vector2 box)
    {
        var picture = drawing.Value;
        var fit = SKMatrix.CreateScale(box.X / picture.CullRect.Width, box.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture, in fit);
    }

    /// <summary>Parses the file now, if that is yet to do.</summary>
    public void Prepare() => _ = drawing.Value;

    /// <summary>Keeps the drawing alone: the document that it came from is many times as large.</summary>
    private static SKPicture Parse(string file)
    {
        using var document = SKSvg.CreateFromFile(file);
        using var recorder = new SKPictureRecorder();
        document.Picture!.Playback(recorder.BeginRecording(document.Picture.CullRect));
        return recorder.EndRecording();
    }

    private static Vector2 ReadSize(string file)
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        var viewBox = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (viewBox is not [_, _, var width, var height])
            throw new InvalidDataException($"{file} has no viewBox.");
        return new Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture));
    }
}
