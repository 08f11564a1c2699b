using System.Runtime.InteropServices;

namespace Orbtrail.Engine;

/// <summary>A sprite painted on the CPU, and a part of it without any transparency.</summary>
internal sealed record Raster(SKImage Image, SKRectI OpaquePart)
{
    /// <summary>A large picture is shared out among the processors in bands of about this many pixels.</summary>
    private const int BandPixels = 160_000;

    private const uint LeastOpaquePixel = 0xFF000000;

    /// <param name="key">The sprite, and its size in pixels.</param>
    /// <param name="box">The same size in the units that the sprite is asked to fill.</param>
    public static Raster Of(TextureKey key, Vector2 box)
    {
        var alpha = key.Sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(key.FullSize.Width, key.FullSize.Height, SKImageInfo.PlatformColorType, alpha);
        using var bitmap = new SKBitmap(info, SKBitmapAllocFlags.ZeroPixels);
        using var picture = Record(key, box);

        var bands = (int)Math.Clamp(key.Pixels / BandPixels, 1, Environment.ProcessorCount);
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, info.Height * band / bands, info.Width, info.Height * (band + 1) / bands));
            canvas.DrawPicture(picture);
        });

        bitmap.SetImmutable();
        return new Raster(SKImage.FromBitmap(bitmap), key.Sprite.IsOpaque ? info.Rect : FindOpaquePart(bitmap));
    }

    private static SKPicture Record(TextureKey key, Vector2 box)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(key.FullSize));
        canvas.Translate(key.Bleed, key.Bleed);
        canvas.Scale(key.Width / box.X, key.Height / box.Y);
        Log.Guard(() => key.Sprite.Paint(canvas, box));
        return recorder.EndRecording();
    }

    /// <summary>Grows a rectangle up and down from the middle, for as long as the rows stay nearly as wide.</summary>
    private static SKRectI FindOpaquePart(SKBitmap bitmap)
    {
        var middle = bitmap.Height / 2;
        var part = OpaqueRun(bitmap, middle);
        var narrowest = Math.Max(1, part.Width * 7 / 8);
        while (part.Top > 0 && TryRow(part.Top - 1))
            part.Top--;
        while (part.Bottom < bitmap.Height && TryRow(part.Bottom))
            part.Bottom++;
        return part;

        bool TryRow(int y)
        {
            var run = OpaqueRun(bitmap, y);
            var (left, right) = (Math.Max(part.Left, run.Left), Math.Min(part.Right, run.Right));
            if (right - left < narrowest)
                return false;

            (part.Left, part.Right) = (left, right);
            return true;
        }
    }

    /// <summary>The opaque pixels of a row on either side of its middle.</summary>
    private static SKRectI OpaqueRun(SKBitmap bitmap, int y)
    {
        var row = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan(0, y))[..bitmap.Width];
        var middle = row.Length / 2;
        var left = row[..middle].LastIndexOfAnyExceptInRange(LeastOpaquePixel, uint.MaxValue) + 1;
        var toRight = row[middle..].IndexOfAnyExceptInRange(LeastOpaquePixel, uint.MaxValue);
        return new SKRectI(left, y, toRight < 0 ? row.Length : middle + toRight, y + 1);
    }
}
