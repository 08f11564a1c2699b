using Svg.Skia;

namespace Orbtrail.Desktop;

/// <summary>The picture that stands for the game in the task bar.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    /// <summary>Painted while the window opens, which also gets the SVG library loaded before the first scene needs it.</summary>
    public static Task<SKBitmap> PaintAsync() => Task.Run(() =>
    {
        using var drawing = SKSvg.CreateFromFile(Path.Combine(Settings.ContentDirectory, "Art", "Brand", "icon.svg"));
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        surface.Canvas.Scale(Size / drawing.Picture!.CullRect.Width);
        surface.Canvas.DrawPicture(drawing.Picture);

        var icon = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    });
}
