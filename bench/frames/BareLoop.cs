using Orbtrail.Desktop;
using SkiaSharp;
using Svg.Skia;

namespace Orbtrail.Bench;

/// <summary>
/// The yardstick: the least that a program could do to show a backdrop, tinted and turning balls and outlined labels.
/// It has no engine and no logic, and makes everything that it needs beforehand.
/// </summary>
internal sealed class BareLoop
{
    private const int Width = 1280, Height = 720;
    private const int BallSize = 44, BallsInARow = 27;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    private readonly GameWindow window;
    private readonly SKImage backdrop;
    private readonly SKImage ball;
    private readonly SKTextBlob label;
    private readonly SKPaint letters = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint outline = new() { IsAntialias = true, IsStroke = true, StrokeWidth = 4 };
    private readonly SKPaint[] tints = [.. new[] { SKColors.Red, SKColors.Gold, SKColors.Green, SKColors.Blue, SKColors.Violet }
        .Select(color => new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) })];

    private int frame;

    /// <param name="region">The name of a backdrop.</param>
    public BareLoop(GameWindow window, string region)
    {
        this.window = window;
        backdrop = Texture($"Art/Backdrops/{region}.svg", new SKImageInfo(Width, Height) { AlphaType = SKAlphaType.Opaque });
        ball = Texture("Art/Match/multiBall.svg", new SKImageInfo(BallSize, BallSize));
        using var font = new SKFont(SKTypeface.FromFile(Content("Fonts/LilitaOne_400Regular.ttf")), 28);
        label = SKTextBlob.Create("12,480", font)!;
    }

    public void PlayFrame(int balls, int labels)
    {
        frame++;
        var canvas = window.Surface.BeginFrame();
        canvas.DrawImage(backdrop, 0, 0, exact);
        for (var i = 0; i < balls; i++)
        {
            var (row, column) = Math.DivRem(i, BallsInARow);
            canvas.Translate((BallSize * (column + 1)) + (frame * 0.3f % BallSize), 120 + (row * 1.2f * BallSize));
            canvas.RotateDegrees(frame + (i * 7));
            canvas.DrawImage(ball, -BallSize / 2, -BallSize / 2, smooth, tints[i % tints.Length]);
            canvas.ResetMatrix();
        }

        for (var i = 0; i < labels; i++)
        {
            canvas.DrawText(label, 24 + (i % 12 * 100), 40 + (i / 12 * 36), outline);
            canvas.DrawText(label, 24 + (i % 12 * 100), 40 + (i / 12 * 36), letters);
        }

        window.Surface.Present();
    }

    private static string Content(string file) => Path.Combine(Settings.ContentDirectory, file);

    private SKImage Texture(string file, SKImageInfo size)
    {
        using var drawing = SKSvg.CreateFromFile(Content(file));
        using var surface = SKSurface.Create(size);
        surface.Canvas.Scale(size.Width / drawing.Picture!.CullRect.Width, size.Height / drawing.Picture.CullRect.Height);
        surface.Canvas.DrawPicture(drawing.Picture);
        var image = surface.Snapshot();
        if (window.Surface.BeginFrame().Context is not GRContext gpu)
            return image;

        using (image)
            return image.ToTextureImage(gpu);
    }
}
