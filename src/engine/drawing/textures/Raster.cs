namespace Orbtrail.Engine;

/// <summary>A sprite painted on the CPU. The image holds only the part with ink.</summary>
internal sealed record Raster(SKImage Image, Coverage Coverage)
{
    /// <summary>A large picture is shared out among the processors in bands of about this many pixels.</summary>
    private const int BandPixels = 160_000;

    /// <param name="key">The sprite, and its size in pixels.</param>
    /// <param name="box">The same size in the units that the sprite is asked to fill.</param>
    public static Raster Of(TextureKey key, Vector2 box)
    {
        var alpha = key.Sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(key.TextureSize.Width, key.TextureSize.Height, SKImageInfo.PlatformColorType, alpha);
        using var bitmap = new SKBitmap(info, SKBitmapAllocFlags.ZeroPixels);
        using var picture = Record(key, box);

        var bands = (int)Math.Clamp(key.Sprite is SpriteSheet sheet ? sheet.Rows : key.Pixels / BandPixels, 1, Environment.ProcessorCount);
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, info.Height * band / bands, info.Width, info.Height * (band + 1) / bands));
            canvas.DrawPicture(picture);
        });

        (key.Sprite as SpriteSheet)?.ExtendEdges(bitmap, key);
        bitmap.SetImmutable();
        // A sheet is kept whole, so that its cells stay where the sheet put them.
        var coverage = key.Sprite switch
        {
            { IsOpaque: true } => new Coverage(info.Rect, info.Rect),
            SpriteSheet => new Coverage(info.Rect, SKRectI.Empty),
            _ => Coverage.Of(bitmap),
        };
        using var inked = new SKBitmap();
        bitmap.ExtractSubset(inked, coverage.Ink);
        return new Raster(SKImage.FromBitmap(inked), coverage);
    }

    private static SKPicture Record(TextureKey key, Vector2 box)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(key.TextureSize));
        if (key.Sprite is SpriteSheet sheet)
        {
            sheet.PaintCells(canvas, key, box);
            return recorder.EndRecording();
        }

        canvas.Translate(key.Bleed, key.Bleed);
        canvas.Scale(key.Width / box.X, key.Height / box.Y);
        Log.Guard(() => key.Sprite.Paint(canvas, box));

        return recorder.EndRecording();
    }
}
