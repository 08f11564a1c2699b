using SkiaSharp;

namespace Orbtrail.Tests;

/// <summary>A sprite painted on several processors holds all of its pixels, whether it goes onto a graphics card or not.</summary>
public sealed class RasterTests : IDisposable
{
    private readonly Play game = Play.Empty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The pixels for a graphics card lie red first, and have the very colours of those painted in the platform's order:
    /// in pictures too small to share out, in pictures of many bands whose last one is shorter, and in counts of pixels that
    /// don't fill the processor's wide registers.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(37, 3, false)]
    [InlineData(333, 401, false)]
    [InlineData(1000, 777, true)]
    [InlineData(1000, 777, false)]
    public void PicturesForTheGraphicsCardHoldTheSameColours(int width, int height, bool opaque)
    {
        var sprite = new Skin((target, box) =>
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(box.Width, box.Height), [SKColors.Red, SKColors.Lime, SKColors.Blue],
                    SKShaderTileMode.Clamp),
            };
            if (opaque)
                target.DrawRect(box, paint);
            else
                target.DrawOval(box, paint);
            paint.Shader = null;
            paint.Color = SKColors.Orange.WithAlpha(140);
            target.DrawCircle(box.MidX, box.MidY, box.Height / 3, paint);
        })
        { IsOpaque = opaque };
        var key = new TextureKey(sprite, width, height, Bleed: 0);

        var (platform, forCard) = game.Run(() =>
            (Raster.Of(key, new Vector2(width, height)), Raster.Of(key, new Vector2(width, height), forGraphicsCard: true)));

        Assert.Equal((SKImageInfo.PlatformColorType, SKColorType.Rgba8888), (platform.Image.ColorType, forCard.Image.ColorType));
        Assert.Equal(platform.Coverage, forCard.Coverage);
        using var painted = SKBitmap.FromImage(platform.Image);
        using var reordered = SKBitmap.FromImage(forCard.Image);
        Assert.Equal(0, painted.Pixels.Zip(reordered.Pixels).Count(pair => pair.First != pair.Second));
        if (opaque)
            Assert.DoesNotContain(painted.Pixels, pixel => pixel.Alpha != 255);
        else
            Assert.Contains(painted.Pixels, pixel => pixel.Alpha == 0);
    }
}
