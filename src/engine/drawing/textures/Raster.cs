using System.Runtime.InteropServices;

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

    private static readonly ParallelOptions everywhere = new();

    /// <summary>The rows of a band of a picture of this width.</summary>
    public static int BandRows(int width) => Math.Max(1, BandPixels / width);

    /// <param name="key">The sprite, and its size in pixels.</param>
    /// <param name="box">The same size in the units that the sprite is asked to fill.</param>
    /// <param name="forGraphicsCard">
    /// The pixels are to go onto the graphics card, which takes them red first. They are painted in the order of the
    /// platform all the same, since painting in another order gives other shades, and reordered here, on the painting
    /// thread: the graphics driver would otherwise reorder them on the main one while it takes them over.
    /// </param>
    /// <param name="upload">Where each band goes as soon as it is painted, red first; a large opaque picture's only.</param>
    /// <param name="scheduler">Where the bands are shared out; null for the whole pool.</param>
    public static Raster Of(
        TextureKey key, Vector2 box, bool forGraphicsCard = false, BandedUpload? upload = null, TaskScheduler? scheduler = null)
    {
        var options = scheduler == null ? everywhere : new ParallelOptions { TaskScheduler = scheduler };
        var alpha = key.Sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(key.TextureSize.Width, key.TextureSize.Height, SKImageInfo.PlatformColorType, alpha);
        var kept = forGraphicsCard ? info.WithColorType(SKColorType.Rgba8888) : info;
        using var bitmap = new SKBitmap(kept, SKBitmapAllocFlags.ZeroPixels);
        using (var painted = kept == info ? null : new SKBitmap())
        {
            painted?.InstallPixels(info, bitmap.GetPixels(), bitmap.RowBytes);
            if (key.Sprite is SpriteSheet sheet)
                PaintSheet(painted ?? bitmap, sheet, key, box, options);
            else
                PaintInBands(painted ?? bitmap, key, box, upload, reorders: kept != info, options);
        }

        if (kept != info && upload == null)
            SwapRedAndBlue(bitmap, options);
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

    /// <param name="upload">Given each band once it is painted, and turned red first if it <paramref name="reorders"/>.</param>
    private static void PaintInBands(
        SKBitmap bitmap, TextureKey key, Vector2 box, BandedUpload? upload, bool reorders, ParallelOptions options)
    {
        // A strip of a large picture is painted as its rows of the whole: the same picture, played back through a window onto
        // the strip's pixels that stands where the strip lies in the whole, comes out the same to the last pixel.
        var (whole, wholeBox, shift) = key.Sprite is SpriteTile tile
            ? (new TextureKey(tile.Whole, tile.WholeSize.Width, tile.WholeSize.Height, Bleed: 0), tile.WholeBox, tile.Top)
            : (key, box, 0);
        using var picture = Record(whole, canvas =>
        {
            canvas.Translate(whole.Bleed, whole.Bleed);
            canvas.Scale(whole.Width / wholeBox.X, whole.Height / wholeBox.Y);
            Log.Guard(() => whole.Sprite.Paint(canvas, wholeBox));
        });
        using var window = shift == 0 ? null : new SKBitmap();
        window?.InstallPixels(
            bitmap.Info.WithSize(bitmap.Width, shift + bitmap.Height), bitmap.GetPixels() - (shift * (nint)bitmap.RowBytes),
            bitmap.RowBytes);

        var rows = BandRows(bitmap.Width);
        Share((bitmap.Height + rows - 1) / rows, options, band =>
        {
            var (top, bottom) = (band * rows, Math.Min(bitmap.Height, (band + 1) * rows));
            PaintRows(window ?? bitmap, picture, shift + top, shift + bottom);
            if (upload == null)
                return;

            if (reorders)
                SwapRedAndBlue(bitmap, top, bottom);
            upload.Painted(bitmap, top, bottom);
        });
    }

    /// <summary>
    /// Does each part, on several processors where there are several. A single part is done on this thread at once: from a
    /// thread outside the pool, such as the main one, <see cref="Parallel.For(int, int, Action{int})"/> waits for a thread
    /// of the pool to begin even its first part, and while the pool painted a pop-up's pictures, a small picture that a
    /// frame painted on the main thread in 1-4 ms so kept it waiting 10-40 ms.
    /// </summary>
    private static void Share(int parts, ParallelOptions options, Action<int> part)
    {
        if (parts == 1)
            part(0);
        else
            Parallel.For(0, parts, options, part);
    }

    /// <summary>Each row of cells is recorded and painted on a processor of its own: the cells take a while to record.</summary>
    private static void PaintSheet(SKBitmap bitmap, SpriteSheet sheet, TextureKey key, Vector2 box, ParallelOptions options)
    {
        Parallel.For(0, sheet.Rows, options, row =>
        {
            using var picture = Record(key, canvas => sheet.PaintCells(canvas, key, box, row));
            PaintRows(bitmap, picture, bitmap.Height * row / sheet.Rows, bitmap.Height * (row + 1) / sheet.Rows);
        });
        sheet.ExtendEdges(bitmap, key);
    }

    /// <summary>Turns pixels that lie blue first into pixels that lie red first, or back, on several processors.</summary>
    private static void SwapRedAndBlue(SKBitmap bitmap, ParallelOptions options)
    {
        var count = bitmap.ByteCount / sizeof(uint);
        var parts = (int)Math.Clamp(count / BandPixels, 1, Environment.ProcessorCount);
        Share(parts, options, part =>
        {
            var (start, end) = (count * part / parts, count * (part + 1) / parts);
            Swap(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan())[start..end]);
        });
    }

    /// <summary>The same for the rows from <paramref name="top"/> to <paramref name="bottom"/>, on this thread.</summary>
    private static void SwapRedAndBlue(SKBitmap bitmap, int top, int bottom)
    {
        var stride = bitmap.RowBytes / sizeof(uint);
        Swap(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan())[(top * stride)..(bottom * stride)]);
    }

    private static void Swap(Span<uint> pixels)
    {
        var whole = pixels.Length - (pixels.Length % Vector<uint>.Count);
        var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(pixels[..whole]);
        var (kept, low) = (new Vector<uint>(0xFF00FF00), new Vector<uint>(0xFF));
        foreach (ref var v in vectors)
            v = (v & kept) | ((v >> 16) & low) | ((v & low) << 16);
        foreach (ref var pixel in pixels[whole..])
            pixel = (pixel & 0xFF00FF00) | ((pixel >> 16) & 0xFF) | ((pixel & 0xFF) << 16);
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
