using Orbtrail.Desktop;
using Orbtrail.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Orbtrail.Bench;

/// <summary>
/// The yardstick: the least that a program could do to show a backdrop, tinted and turning balls and outlined labels.
/// It has no engine and no logic, and makes everything that it needs beforehand.
/// </summary>
/// <remarks>
/// Its pictures lie on the graphics card, and must be disposed on the main thread while the window is open: left to the
/// collector, they would be let go on its thread, behind the back of the main thread that draws with the same context.
/// </remarks>
internal sealed class BareLoop : IDisposable
{
    private const int BallsInARow = 27;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    private readonly GameWindow window;
    private readonly float scale;
    private readonly int ballSize;
    private readonly SKImage backdrop;
    private readonly SKImage ball;
    private readonly SKTextBlob label;
    private readonly SKPaint letters = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint outline = new() { IsAntialias = true, IsStroke = true };
    private readonly SKPaint[] tints = [.. new[] { SKColors.Red, SKColors.Gold, SKColors.Green, SKColors.Blue, SKColors.Violet }
        .Select(color => new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) })];

    private int frame;

    /// <summary>Draws at the window's size, at the scale at which the game would.</summary>
    /// <param name="region">The name of a backdrop.</param>
    public BareLoop(GameWindow window, string region)
    {
        this.window = window;
        var size = window.PixelSize;
        scale = MathF.Min(size.X / Screen.DesignSize.X, size.Y / Screen.DesignSize.Y);
        ballSize = (int)MathF.Round(44 * scale);
        var screen = new SKImageInfo((int)size.X, (int)size.Y) { AlphaType = SKAlphaType.Opaque };
        backdrop = Texture($"Art/Backdrops/{region}.svg", screen);
        ball = Texture("Art/Match/multiBall.svg", new SKImageInfo(ballSize, ballSize));
        using var font = new SKFont(SKTypeface.FromFile(Content("Fonts/LilitaOne_400Regular.ttf")), 28 * scale);
        label = SKTextBlob.Create("12,480", font)!;
        outline.StrokeWidth = 4 * scale;
    }

    public void PlayFrame(int balls, int labels)
    {
        frame++;
        var canvas = window.Surface.BeginFrame();
        canvas.DrawImage(backdrop, 0, 0, exact);
        for (var i = 0; i < balls; i++)
        {
            var (row, column) = Math.DivRem(i, BallsInARow);
            var (x, y) = ((ballSize * (column + 1)) + (frame * 0.3f * scale % ballSize), (120 * scale) + (row * 1.2f * ballSize));
            canvas.Translate(x, y);
            canvas.RotateDegrees(frame + (i * 7));
            canvas.DrawImage(ball, -ballSize / 2, -ballSize / 2, smooth, tints[i % tints.Length]);
            canvas.ResetMatrix();
        }

        for (var i = 0; i < labels; i++)
        {
            var (x, y) = (scale * (24 + (i % 12 * 100)), scale * (40 + (i / 12 * 36)));
            canvas.DrawText(label, x, y, outline);
            canvas.DrawText(label, x, y, letters);
        }

        window.Surface.Present();
    }

    public void Dispose()
    {
        backdrop.Dispose();
        ball.Dispose();
        label.Dispose();
        letters.Dispose();
        outline.Dispose();
        foreach (var tint in tints)
            tint.Dispose();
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
