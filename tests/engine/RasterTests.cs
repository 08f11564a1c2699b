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
            using var paint = Shaded(
                new SKPoint(box.Width, box.Height), [SKColors.Red, SKColors.Lime, SKColors.Blue], SKShaderTileMode.Clamp);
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

    /// <summary>
    /// A large picture cut into strips covers every row once, in strips of whole bands, and each strip has the very pixels
    /// of its rows in the picture painted whole, where smoothed edges and shades cross from one strip into the next:
    /// in bands that fill a strip's rows, in strips shorter than the usual, and in a last band and a last strip cut short.
    /// </summary>
    [Theory]
    [InlineData(1280, 2880, false)]
    [InlineData(1280, 2880, true)]
    [InlineData(333, 1001, false)]
    [InlineData(2000, 707, true)]
    public void AStripOfALargePictureHasThoseRowsOfTheWhole(int width, int height, bool forGraphicsCard)
    {
        var sprite = new Skin((target, box) =>
        {
            using var paint = Shaded(
                new SKPoint(box.Width / 3, box.Height), [SKColors.Navy, SKColors.Gold, SKColors.Teal], SKShaderTileMode.Mirror);
            target.DrawRect(box, paint);
            (paint.Shader, paint.Style, paint.StrokeWidth) = (null, SKPaintStyle.Stroke, 7.3f);
            for (var i = 0; i < 12; i++)
            {
                paint.Color = SKColors.White.WithAlpha((byte)(60 + (i * 15)));
                target.DrawLine(box.Width * i / 12, 0, box.Width - (box.Width * i / 17), box.Height, paint);
                target.DrawCircle(box.Width * (i % 4) / 4, box.Height * i / 12.7f, box.Width / 5.3f, paint);
            }
        })
        { IsOpaque = true };
        var (size, box) = (new SKSizeI(width, height), new Vector2(width / 2.7f, height / 2.7f));
        var strips = SpriteTile.Cut(sprite, box, size);

        Assert.Equal(Enumerable.Range(0, height), strips.SelectMany(strip => Enumerable.Range(strip.Top, strip.Rows)));
        Assert.All(strips[..^1], strip => Assert.Equal(0, strip.Rows % Raster.BandRows(width)));
        using var whole = game.Run(() =>
            SKBitmap.FromImage(Raster.Of(new TextureKey(sprite, width, height, 0), box, forGraphicsCard).Image));
        foreach (var strip in strips)
        {
            using var painted = game.Run(() => SKBitmap.FromImage(Raster.Of(
                new TextureKey(strip, width, strip.Rows, 0), new Vector2(width, strip.Rows), forGraphicsCard).Image));
            var rows = whole.Pixels.AsSpan((strip.Top * width)..((strip.Top + strip.Rows) * width));
            Assert.Equal((width, strip.Rows), (painted.Width, painted.Height));
            Assert.Equal(0, painted.Pixels.Zip(rows.ToArray()).Count(pair => pair.First != pair.Second));
        }
    }

    /// <summary>
    /// A picture painted ahead on a few processors has every pixel of one shared out among all of them, whether its bands
    /// then wait their turn behind one another or not: in one band, in many whose last one is shorter, and for a card.
    /// </summary>
    [Theory]
    [InlineData(64, 64, 1, false)]
    [InlineData(1000, 777, 1, true)]
    [InlineData(1000, 777, 2, false)]
    public void APicturePaintedOnFewProcessorsHasThePixelsOfOnePaintedOnAll(int width, int height, int processors, bool forCard)
    {
        var sprite = new Skin((target, box) =>
        {
            using var paint = Shaded(new SKPoint(box.Width, box.Height / 2), [SKColors.Gold, SKColors.Plum], SKShaderTileMode.Mirror);
            target.DrawOval(box, paint);
        });
        var (key, box) = (new TextureKey(sprite, width, height, Bleed: 0), new Vector2(width, height));
        var few = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, processors).ConcurrentScheduler;

        var (all, ahead) = game.Run(() => (Raster.Of(key, box, forCard), Raster.Of(key, box, forCard, scheduler: few)));

        Assert.Equal(all.Coverage, ahead.Coverage);
        using var shared = SKBitmap.FromImage(all.Image);
        using var painted = SKBitmap.FromImage(ahead.Image);
        Assert.Equal(0, shared.Pixels.Zip(painted.Pixels).Count(pair => pair.First != pair.Second));
    }

    /// <summary>A smoothing paint that shades from the top left corner to <paramref name="end"/>.</summary>
    private static SKPaint Shaded(SKPoint end, SKColor[] colors, SKShaderTileMode mode) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), end, colors, mode),
    };
}
