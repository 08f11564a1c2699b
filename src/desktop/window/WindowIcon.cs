using System.Xml;
using Svg.Skia;

namespace Orbtrail.Desktop;

/// <summary>The picture that stands for the game in the task bar.</summary>
public static class WindowIcon
{
    private const int Size = 128;

    public static string File => Path.Combine(Settings.ContentDirectory, "Art", "Brand", "icon.svg");

    /// <summary>
    /// Painted while the window opens, which also gets the SVG library loaded before the first scene needs it. A file that is
    /// lost or damaged leaves the window with the system's own icon: null, and a word to <paramref name="warn"/>.
    /// </summary>
    public static Task<SKBitmap?> PaintAsync(string file, Action<string> warn) => Task.Run(() =>
    {
        try
        {
            return Paint(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or XmlException or InvalidDataException)
        {
            warn($"The window's icon {file} is missing or damaged, and is left out: {failure.Message}");
            return null;
        }
    });

    private static SKBitmap? Paint(string file)
    {
        using var drawing = SKSvg.CreateFromFile(file);
        if (drawing.Picture is not { CullRect.Width: > 0 } picture)
            throw new InvalidDataException("it draws nothing.");

        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        surface.Canvas.Scale(Size / picture.CullRect.Width);
        surface.Canvas.DrawPicture(picture);

        var icon = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }
}
