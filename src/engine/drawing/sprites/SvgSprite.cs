using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;

namespace Orbtrail.Engine;

/// <summary>
/// An SVG file. It is read when it is first painted, and never changes, so all engines share it. The build records its
/// picture beside it, which is read as it is; where there is none, the SVG is parsed.
/// </summary>
internal sealed class SvgSprite : Sprite
{
    private static readonly ConcurrentDictionary<string, SvgSprite> opened = new();

    private readonly Lazy<SKPicture> drawing;

    private SvgSprite(string file)
    {
        Size = ReadSize(file);
        drawing = new Lazy<SKPicture>(() => Read(file));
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

    /// <summary>
    /// The picture recorded when the game was built, read without garbage outside Skia; parsing the SVG made some hundred
    /// times the file's size, and its collections held every thread behind the title. A picture that Skia can't read is
    /// recorded from the SVG as if there were none.
    /// </summary>
    private static SKPicture Read(string file)
    {
        var recorded = Path.ChangeExtension(file, SvgRecording.Ending);
        if (File.Exists(recorded))
        {
            using var data = SKData.Create(recorded);
            if (data is not null && SKPicture.Deserialize(data) is { } picture)
                return picture;
        }
        return SvgRecording.Record(file);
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
