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
    private static readonly ConcurrentDictionary<string, SvgSprite> lost = new();

    /// <summary>The size of a picture whose file gives none.</summary>
    private static readonly Vector2 LostSize = new(100);

    /// <summary>Null for a file that is lost or damaged.</summary>
    private readonly Lazy<SKPicture?> drawing;

    private SvgSprite(string file)
    {
        var size = ReadSize(file);
        Size = size ?? LostSize;
        drawing = new Lazy<SKPicture?>(() => size == null ? null : Read(file));
    }

    public override Vector2 Size { get; }

    public static SvgSprite? Open(string file) =>
        opened.GetValueOrDefault(file) ?? (File.Exists(file) ? opened.GetOrAdd(file, static file => new SvgSprite(file)) : null);

    /// <summary>Stands in for a picture whose file is lost: it paints nothing, and the log says so once.</summary>
    public static SvgSprite Lost(string file) => lost.GetOrAdd(file, static file => new SvgSprite(file));

    public override void Paint(SKCanvas canvas, Vector2 box)
    {
        if (drawing.Value is not { } picture)
            return;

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
    private static SKPicture? Read(string file)
    {
        var recorded = Path.ChangeExtension(file, SvgRecording.Ending);
        if (File.Exists(recorded))
        {
            using var data = SKData.Create(recorded);
            if (data is not null && SKPicture.Deserialize(data) is { } picture)
                return picture;
        }

        try
        {
            return SvgRecording.Record(file);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            WarnOfLoss(file, failure);
            return null;
        }
    }

    /// <summary>Null, and a word in the log, for a file that is lost or damaged.</summary>
    private static Vector2? ReadSize(string file)
    {
        try
        {
            using var reader = XmlReader.Create(file);
            reader.MoveToContent();
            var viewBox = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (viewBox is not [_, _, var width, var height])
                throw new InvalidDataException("It has no viewBox.");
            return new Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture));
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            WarnOfLoss(file, failure);
            return null;
        }
    }

    private static bool IsUnreadable(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or XmlException or InvalidDataException or FormatException;

    private static void WarnOfLoss(string file, Exception failure) => Log.Warning(
        $"The picture {Path.GetRelativePath(App.ContentDirectory, file)} is missing or damaged, and is left out. " +
        $"Installing the game again brings it back. ({failure.Message})");
}
