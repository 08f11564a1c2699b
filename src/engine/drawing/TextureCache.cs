/*
 * Paints each sprite once for every pixel size and bleed, and hands out the same image until it is
 * trimmed. Get stamps an entry with the current frame; EndFrame drops the longest unused entries
 * when the total is over budget, then moves to the next frame. The cache owns the images, so
 * callers must not dispose them.
 */
namespace Orbtrail.Engine;

/// <summary>Keeps each sprite's pixels at the sizes it was drawn at, and lets go of the longest unused when it is full.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>The cache may hold as many pixels as this many screens.</summary>
    private const int ScreensOfPixels = 6;

    private readonly Dictionary<Key, Entry> entries = [];
    private long pixels;
    private long frame;

    /// <summary>The sprite painted for a box of that many pixels, with <paramref name="bleed"/> pixels around it.</summary>
    public SKImage Get(Sprite sprite, Vector2 box, SKSizeI size, int bleed, GRContext? gpu)
    {
        var key = new Key(sprite, size.Width, size.Height, bleed);
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new Entry(Upload(Rasterise(key, box), gpu));
            pixels += entry.Pixels;
        }

        entry.LastUsed = frame;
        return entry.Image;
    }

    public void EndFrame(Vector2 screen)
    {
        // A screen of 1000 by 500 allows 3,000,000 pixels; beyond that, trimming aims for
        // 2,250,000, which leaves room before the next trim.
        var budget = (long)(screen.X * screen.Y) * ScreensOfPixels;
        if (pixels > budget)
            TrimTo(budget * 3 / 4);
        frame++;
    }

    public void Dispose()
    {
        // TrimTo spares entries used in the current frame, so moving on by one lets it drop them
        // all.
        frame++;
        TrimTo(0);
    }

    private static SKImage Rasterise(Key key, Vector2 box)
    {
        var alpha = key.Sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(key.Width + (2 * key.Bleed), key.Height + (2 * key.Bleed), SKImageInfo.PlatformColorType, alpha);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Translate(key.Bleed, key.Bleed);
        // This follows the move by the bleed, which is in pixels and must not be scaled.
        surface.Canvas.Scale(key.Width / box.X, key.Height / box.Y);
        Log.Guard(() => key.Sprite.Paint(surface.Canvas, box));
        return surface.Snapshot();
    }

    private static SKImage Upload(SKImage image, GRContext? gpu)
    {
        // Without a context, or when no texture can be made, the image painted on the CPU is kept
        // instead.
        if (gpu == null || image.ToTextureImage(gpu) is not { } texture)
            return image;

        image.Dispose();
        return texture;
    }

    private void TrimTo(long target)
    {
        // Sorting copies the entries before the loop starts, so removing from the dictionary
        // inside it is allowed.
        foreach (var (key, entry) in entries.Where(pair => pair.Value.LastUsed < frame).OrderBy(pair => pair.Value.LastUsed))
        {
            if (pixels <= target)
                return;
            entries.Remove(key);
            pixels -= entry.Pixels;
            entry.Image.Dispose();
        }
    }

    private readonly record struct Key(Sprite Sprite, int Width, int Height, int Bleed);

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public long Pixels { get; } = (long)image.Width * image.Height;

        public long LastUsed { get; set; }
    }
}
