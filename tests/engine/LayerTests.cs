using SkiaSharp;

namespace Orbtrail.Tests;

/// <summary>Which still quads the layers take in, frame after frame.</summary>
public sealed class LayerTests : IDisposable
{
    private static readonly SKRectI screen = SKRectI.Create(640, 360);

    private readonly TextureCache textures = new();
    private readonly Compositor compositor;
    private readonly LayerCache layers;
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(screen.Width, screen.Height));

    public LayerTests() => layers = new LayerCache(compositor = new Compositor(textures));

    public void Dispose()
    {
        layers.Dispose();
        compositor.Dispose();
        textures.Dispose();
        surface.Dispose();
    }

    /// <summary>
    /// Orbs share the texture of their sheet. One that waits while another rolls would soon go on, and each time that it
    /// joined and left the ground's layer, the layer would be drawn anew; a panel of a texture of its own is taken in.
    /// </summary>
    [Fact]
    public void AWaitingOrbStaysOutOfTheLayerWhileAnotherOfItsSheetRolls()
    {
        using var ground = Made(screen.Width, screen.Height, SKColors.Navy);
        using var sheet = Made(64, 32, SKColors.Red);
        using var panel = Made(80, 80, SKColors.Gold);
        var backdrop = Exact(ground, screen);
        var board = Exact(panel, SKRectI.Create(400, 200, 80, 80));
        var waiting = new Quad(sheet, SKRect.Create(100, 100, 32, 32), Matrix3x2.Identity, SKColors.White, 0, screen) { Cell = 0 };

        List<Quad> drawn = [];
        for (var frame = 0; frame < 400; frame++)
        {
            var rolling = waiting with { Box = SKRect.Create(frame % 300, 250, 32, 32), Cell = 1 };
            drawn = layers.Flatten([backdrop, board, waiting, rolling], surface.Canvas, screen);
        }

        Assert.DoesNotContain(backdrop, drawn);
        Assert.DoesNotContain(board, drawn);
        Assert.Contains(waiting, drawn);
    }

    private static Texture Made(int width, int height, SKColor color)
    {
        using var picture = SKSurface.Create(new SKImageInfo(width, height));
        picture.Canvas.Clear(color);
        return Texture.Of(picture.Snapshot(), SKRectI.Create(width, height));
    }

    private static Quad Exact(Texture texture, SKRectI box) =>
        new(texture, box, Matrix3x2.Identity, SKColors.White, 0, screen) { IsExact = true };
}
