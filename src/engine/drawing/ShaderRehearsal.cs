namespace Orbtrail.Engine;

/// <summary>
/// A graphics driver compiles a program the first time that a kind of quad is drawn, which can take many frames' time.
/// This draws a speck of each kind before the first picture, rather than when a pop-up opens.
/// </summary>
internal static class ShaderRehearsal
{
    private static readonly SKRect speck = SKRect.Create(3, 3);
    private static readonly SKRectI anywhere = SKRectI.Create(64, 64);
    private static readonly SKRectI corner = SKRectI.Create(1, 1);

    public static void Run(Compositor compositor, SKCanvas canvas, GRContext gpu)
    {
        using var texture = new Texture(new TextureKey(Image.Solid, 3, 3, Bleed: 0), new Vector2(3));
        texture.PaintHere(forGraphicsCard: true);
        texture.Collect(gpu, shared: null);

        // Whole, a quad goes in a batch with others; cut, it is drawn alone, as one that is stretched is.
        foreach (var quad in KindsOfQuad(texture))
        {
            compositor.Draw(canvas, [quad], anywhere);
            compositor.Draw(canvas, [quad with { Clip = corner }], anywhere);
            gpu.Flush();
        }

        // Layers are drawn into pictures of their own, which are then drawn like any other, blended or not.
        foreach (var alpha in (SKAlphaType[])[SKAlphaType.Premul, SKAlphaType.Opaque])
        {
            var info = new SKImageInfo(anywhere.Width, anywhere.Height, SKColorType.Rgba8888, alpha);
            using var surface = SKSurface.Create(gpu, budgeted: false, info);
            if (surface == null)
                continue;

            compositor.Paint(surface.Canvas, [.. KindsOfQuad(texture)], corner: default);
            using var layer = Texture.Of(surface.Snapshot(), alpha == SKAlphaType.Opaque ? anywhere : SKRectI.Empty);
            var quad = new Quad(layer, anywhere, Matrix3x2.Identity, SKColors.White, Grey: 0, anywhere) { IsExact = true };
            compositor.Draw(canvas, [quad], anywhere);
            gpu.Flush();
        }
    }

    private static IEnumerable<Quad> KindsOfQuad(Texture texture)
    {
        foreach (var matrix in (Matrix3x2[])[Matrix3x2.Identity, Matrix3x2.CreateScale(1.5f), Matrix3x2.CreateRotation(0.5f)])
        {
            var plain = new Quad(texture, speck, matrix, SKColors.White, Grey: 0, anywhere) { IsExact = matrix.IsIdentity };
            yield return plain;
            yield return plain with { Color = SKColors.White.Faded(0.5f) };
            yield return plain with { Color = SKColors.Gold };
            yield return plain with { Color = SKColors.Gold.Faded(0.5f) };
            yield return plain with { Grey = 1 };
            yield return plain with { Texture = null, Color = SKColors.Gold.Faded(0.5f) };
        }
    }
}
