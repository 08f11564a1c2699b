using SkiaSharp;

namespace Orbtrail.Tests;

/// <summary>The cache of painted sprites keeps to its budget while a frame paints, and never drops what the frame shows.</summary>
public sealed class TextureCacheTests : IDisposable
{
    /// <summary>A screen of 100 by 100 pixels, whose textures may fill six screens.</summary>
    private const int Side = 100, Budget = 6 * Side * Side;

    private readonly Play game = Play.Empty();
    private readonly TextureCache cache = new();

    public void Dispose()
    {
        cache.Dispose();
        game.Dispose();
    }

    /// <summary>A scene of screen-sized textures replaces another, and nothing of the new one is shown yet.</summary>
    [Theory]
    [InlineData(3, 2, 5)]
    [InlineData(5, 5, 6)]
    [InlineData(5, 8, 8)]
    public void ANewSceneTakesTheRoomOfTheOldOneBeforeItIsPainted(int before, int after, int screensHeld)
    {
        Frame(Screens(before));

        var shown = Frame(Screens(after), paint: () => Assert.InRange(cache.Pixels, 0, Math.Max(Budget, after * Side * Side)));

        Assert.Equal(screensHeld * Side * Side, cache.Pixels);
        Assert.All(shown, texture => Assert.Same(texture, game.Run(() => cache.Get(texture.Key, new Vector2(Side)))));
        Assert.All(shown, texture => Assert.NotNull(texture.Image));
    }

    /// <summary>
    /// Pictures that a later frame is to draw are painted on other threads while frames hurry, and are ready when a frame
    /// draws them; without hurried frames nothing is painted before it is drawn; and what is no longer asked for is let go.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(9, true, true)]
    [InlineData(9, false, true)]
    [InlineData(9, true, false)]
    [InlineData(2, true, false)]
    public void PicturesAskedForAheadArePaintedWhileFramesHurry(int count, bool hurries, bool askedAgain)
    {
        var (painted, elsewhere, main) = (0, 0, Environment.CurrentManagedThreadId);
        var sprites = Enumerable.Range(0, count).Select(_ => new Skin((target, _) =>
        {
            target.Clear(SKColors.Teal);
            Interlocked.Increment(ref painted);
            if (Environment.CurrentManagedThreadId != main)
                Interlocked.Increment(ref elsewhere);
        })).ToArray();
        Frame([]);
        var empty = cache.Pixels;

        // Those begun in the first frame are painted whether or not a later one asks for them again.
        var begun = hurries ? Math.Min(count, 4) : 0;
        var expected = askedAgain ? (hurries ? count : 0) : begun;
        for (var frame = 0; frame < 10_000 && (frame < 3 || Volatile.Read(ref painted) < expected); frame++)
        {
            game.Run(() =>
            {
                if (frame == 0 || askedAgain)
                {
                    foreach (var sprite in sprites)
                        cache.Prepare(new TextureKey(sprite, Side, Side, 0), new Vector2(Side));
                }

                if (hurries)
                    cache.PaintInAHurry(gpu: null);
                else
                    cache.PaintAll(gpu: null);
                cache.EndFrame(new Vector2(Side));
            });
            Thread.Sleep(1);
        }

        Assert.Equal((expected, expected), (painted, elsewhere));
        var heldAhead = askedAgain ? count : begun;
        Assert.Equal(empty + (heldAhead * Side * Side), cache.Pixels);

        // Drawn at last, each is painted once in all.
        Assert.All(Frame(sprites), texture => Assert.NotNull(texture.Image));
        Assert.Equal(count, painted);
    }

    /// <summary>
    /// A frame in a hurry gives a picture that is slow to paint a few milliseconds and draws it in a later frame, but waits
    /// for a strip of a large picture however long it takes, since nothing could stand in for it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameInAHurryWaitsOnlyForAStripOfALargePicture(bool strip)
    {
        const int Slow = 4 * Side;
        var whole = new Skin((target, _) =>
        {
            Thread.Sleep(200);
            target.Clear(SKColors.Teal);
        })
        { IsOpaque = true };
        var key = strip
            ? SpriteTile.Cut(whole, new Vector2(Slow, 4 * Slow), new SKSizeI(Slow, 4 * Slow))[0] is var first
                ? new TextureKey(first, Slow, first.Rows, 0)
                : default
            : new TextureKey(whole, Slow, Slow, 0);
        Frame([]);

        var painted = game.Run(() =>
        {
            var texture = cache.Get(key, new Vector2(key.Width, key.Height));
            cache.PaintInAHurry(gpu: null);
            cache.Await(texture, gpu: null);
            cache.EndFrame(new Vector2(Side));
            return texture.Image != null;
        });

        Assert.Equal(strip, painted);
    }

    private static Skin[] Screens(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new Skin((target, _) => target.Clear(SKColors.Teal)))];

    /// <summary>Draws the sprites at the size of the screen, and says what the cache holds while it paints them.</summary>
    private List<Texture> Frame(Skin[] sprites, Action? paint = null) => game.Run(() =>
    {
        var textures = sprites.Select(sprite => cache.Get(new TextureKey(sprite, Side, Side, 0), new Vector2(Side))).ToList();
        cache.PaintAll(gpu: null);
        paint?.Invoke();
        cache.EndFrame(new Vector2(Side));
        return textures;
    });
}
