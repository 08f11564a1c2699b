namespace Orbtrail.Engine;

/// <summary>A sprite painted on the CPU. The image holds only the part with ink.</summary>
internal sealed record Raster(SKImage Image, Coverage Coverage)
{
    /// <summary>
    /// A large picture is shared out among the processors in bands of rows of about this many pixels, which keep every
    /// processor busy until the picture is done. A band's rows depend on the picture's width alone, and not on the number of
    /// processors, so that a picture comes out the same on every machine: where a shape crosses from one band into the
    /// next, its outline is cut there, and its smoothed edge comes out a shade or two apart from that of a shape drawn whole.
    /// </summary>
    private const int BandPixels = 64_000;

    /// <param name="key">The sprite, and its size in pixels.</param>
    /// <param name="box">The same size in the units that the sprite is asked to fill.</param>
    public static Raster Of(TextureKey key, Vector2 box)
    {
        var alpha = key.Sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(key.TextureSize.Width, key.TextureSize.Height, SKImageInfo.PlatformColorType, alpha);
        using var bitmap = new SKBitmap(info, SKBitmapAllocFlags.ZeroPixels);
        if (key.Sprite is SpriteSheet sheet)
            PaintSheet(bitmap, sheet, key, box);
        else
            PaintInBands(bitmap, key, box);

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

    private static void PaintInBands(SKBitmap bitmap, TextureKey key, Vector2 box)
    {
        using var picture = Record(key, canvas =>
        {
            canvas.Translate(key.Bleed, key.Bleed);
            canvas.Scale(key.Width / box.X, key.Height / box.Y);
            Log.Guard(() => key.Sprite.Paint(canvas, box));
        });

        var rows = Math.Max(1, BandPixels / bitmap.Width);
        Parallel.For(0, (bitmap.Height + rows - 1) / rows, band =>
            PaintRows(bitmap, picture, band * rows, Math.Min(bitmap.Height, (band + 1) * rows)));
    }

    /// <summary>Each row of cells is recorded and painted on a processor of its own: the cells take a while to record.</summary>
    private static void PaintSheet(SKBitmap bitmap, SpriteSheet sheet, TextureKey key, Vector2 box)
    {
        Parallel.For(0, sheet.Rows, row =>
        {
            using var picture = Record(key, canvas => sheet.PaintCells(canvas, key, box, row));
            PaintRows(bitmap, picture, bitmap.Height * row / sheet.Rows, bitmap.Height * (row + 1) / sheet.Rows);
        });
        sheet.ExtendEdges(bitmap, key);
    }

    private static void PaintRows(SKBitmap bitmap, SKPicture picture, int top, int bottom)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(new SKRect(0, top, bitmap.Width, bottom));
        canvas.DrawPicture(picture);
    }

    private static SKPicture Record(TextureKey key, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(SKRect.Create(key.TextureSize)));
        return recorder.EndRecording();
    }
}
