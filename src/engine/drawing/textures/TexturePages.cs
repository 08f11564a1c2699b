namespace Orbtrail.Engine;

/// <summary>
/// Small clear pictures share textures on the graphics card, each in a cell with a pixel around it that repeats its edge, so
/// that smoothing finds there what it would at the edge of a texture of the picture's own. Under software OpenGL each change
/// of texture from one draw to the next costs some 30 µs on the main thread, and more where the pixels are filled: the parts
/// of a figure, the bursts, the glosses and the pop-up texts, each from a texture of its own, made some fifty changes in a
/// frame of the busiest level. Drawn from a shared texture, one after another, they go in one batch.
/// </summary>
internal sealed unsafe class TexturePages : IDisposable
{
    private const int Side = 512;
    private const int Gutter = 1;

    /// <summary>Rows of cells are this many pixels high, or a whole number of times as high.</summary>
    private const int RowStep = 8;

    private const int MostWidth = 256, MostHeight = 160;

    private readonly List<Page> pages = [];
    private uint[] staging = [];

    /// <summary>
    /// Puts a picture painted on the CPU, red first, into a cell; null where it is opaque, too large, or this can't be done
    /// here, and it needs a texture of its own.
    /// </summary>
    public Cell? Place(GRContext gpu, SKImage picture)
    {
        var (width, height) = (picture.Width + (2 * Gutter), picture.Height + (2 * Gutter));
        if (BandedUpload.Gl is not { } gl || gpu.Backend != GRBackend.OpenGL || width > MostWidth || height > MostHeight ||
            picture.AlphaType != SKAlphaType.Premul || picture.ColorType != SKColorType.Rgba8888 ||
            picture.PeekPixels() is not { } pixels)
            return null;

        using (pixels)
        {
            var rowHeight = (height + RowStep - 1) / RowStep * RowStep;
            var (page, corner) = Find(width, rowHeight);
            if (page == null && Page.Make(gl, gpu) is { } made)
            {
                pages.Add(page = made);
                corner = page.Take(width, rowHeight);
            }

            if (page == null || corner is not { } at)
                return null;

            Send(gl, gpu, page, at, pixels);
            var inside = SKRect.Create(at.X + Gutter, at.Y + Gutter, picture.Width, picture.Height);
            return new Cell(page, SKRectI.Create(at.X, at.Y, width, rowHeight), inside);
        }
    }

    /// <summary>Frees a cell whose picture no frame draws any more; a texture left empty is let go.</summary>
    public void Release(Cell cell)
    {
        cell.Page.Give(cell.Place);
        if (!cell.Page.IsEmpty)
            return;

        pages.Remove(cell.Page);
        cell.Page.Image.Dispose();
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Image.Dispose();
        pages.Clear();
    }

    private (Page? Page, SKPointI? Corner) Find(int width, int rowHeight)
    {
        foreach (var page in pages)
        {
            if (page.Take(width, rowHeight) is { } corner)
                return (page, corner);
        }

        return (null, null);
    }

    /// <summary>The picture with its edge repeated around it, in one call to the driver.</summary>
    private void Send(BandedUpload.Functions gl, GRContext gpu, Page page, SKPointI at, SKPixmap pixels)
    {
        var (width, height) = (pixels.Width + (2 * Gutter), pixels.Height + (2 * Gutter));
        if (staging.Length < width * height)
            staging = new uint[width * height];

        var source = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        for (var y = 0; y < height; y++)
        {
            var row = source.Slice(Math.Clamp(y - Gutter, 0, pixels.Height - 1) * stride, pixels.Width);
            var target = staging.AsSpan(y * width, width);
            row.CopyTo(target[Gutter..]);
            target[0] = row[0];
            target[^1] = row[^1];
        }

        gl.BeginSending(page.Name);
        fixed (uint* first = staging)
            gl.Send(at.X, at.Y, width, height, rowLength: 0, first);
        gl.EndSending(gpu);
    }

    /// <summary>Where a picture lies: <paramref name="Inside"/> holds its pixels, and <paramref name="Place"/> its gutter too.</summary>
    public sealed record Cell(Page Page, SKRectI Place, SKRect Inside);

    /// <summary>One shared texture.</summary>
    public sealed class Page
    {
        private readonly CellPacker cells = new(Side);

        private Page(uint name, SKImage image) => (Name, Image) = (name, image);

        public uint Name { get; }

        public SKImage Image { get; }

        public bool IsEmpty => cells.IsEmpty;

        public static Page? Make(BandedUpload.Functions gl, GRContext gpu) =>
            gl.MakeImage(gpu, Side, Side, SKAlphaType.Premul, out var name) is { } image ? new Page(name, image) : null;

        public SKPointI? Take(int width, int height) => cells.Take(width, height);

        public void Give(SKRectI place) => cells.Give(place);
    }
}
