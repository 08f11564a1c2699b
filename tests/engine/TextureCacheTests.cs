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
