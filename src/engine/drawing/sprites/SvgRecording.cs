using Svg.Skia;

namespace Orbtrail.Engine;

/// <summary>How an SVG file becomes the picture that is drawn: the same when the game is built and when it runs.</summary>
internal static class SvgRecording
{
    /// <summary>The ending of a file of the content that holds an SVG's picture, recorded when the game was built.</summary>
    public const string Ending = ".picture";

    /// <summary>Keeps the drawing alone: the document that it came from is many times as large.</summary>
    public static SKPicture Record(string file)
    {
        using var document = SKSvg.CreateFromFile(file);
        var picture = document.Picture ?? throw new InvalidDataException($"{file} draws nothing.");
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(picture.CullRect));
        return recorder.EndRecording();
    }
}
