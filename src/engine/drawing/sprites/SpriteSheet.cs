using System.Runtime.InteropServices;

namespace Orbtrail.Engine;

/// <summary>
/// Clear pictures of one size, painted side by side into one texture. Each is drawn as usual, and many of them on the screen at
/// once then come from one texture in one batch, as a chain of orbs in all its colours and turns does.
/// </summary>
public sealed class SpriteSheet : Sprite
{
    /// <summary>
    /// Pixels around each cell that repeat its edge, so that smoothing there finds what it would at the edge of a texture of the
    /// picture's own, and never a neighbour.
    /// </summary>
    private const int Gutter = 1;

    private readonly Sprite[] pictures;

    /// <param name="pictures">Each may belong to one sheet only.</param>
    public SpriteSheet(IEnumerable<Sprite> pictures)
    {
        this.pictures = [.. pictures];
        var first = this.pictures[0];
        if (this.pictures.Any(picture => picture.Size != first.Size || picture.Bleed != first.Bleed || picture.IsOpaque
            || picture.Sheet != null))
            throw new ArgumentException("A sheet holds clear pictures of one size, which no other sheet holds.", nameof(pictures));

        Columns = (int)MathF.Ceiling(MathF.Sqrt(this.pictures.Length));
        Rows = (this.pictures.Length + Columns - 1) / Columns;
        Bleed = first.Bleed;
        for (var cell = 0; cell < this.pictures.Length; cell++)
            (this.pictures[cell].Sheet, this.pictures[cell].Cell) = (this, cell);
    }

    /// <summary>The size of one picture.</summary>
    public override Vector2 Size => pictures[0].Size;

    /// <summary>The texture is painted a row of cells to a processor.</summary>
    internal int Rows { get; }

    private int Columns { get; }

    /// <summary>Paints the pictures side by side, row by row, each in a box of that size.</summary>
    public override void Paint(SKCanvas canvas, Vector2 box)
    {
        for (var cell = 0; cell < pictures.Length; cell++)
        {
            var (row, column) = Math.DivRem(cell, Columns);
            pictures[cell].Paint(canvas, SKRect.Create(column * box.X, row * box.Y, box.X, box.Y));
        }
    }

    /// <summary>The texture's size, for pictures of the key's size with their bleed.</summary>
    internal SKSizeI TextureSize(TextureKey key) =>
        new(Columns * (key.FullSize.Width + (2 * Gutter)), Rows * (key.FullSize.Height + (2 * Gutter)));

    /// <summary>The pixels of a picture, bleed and all, in the texture for the key.</summary>
    internal SKRect CellIn(TextureKey key, int cell)
    {
        var (row, column) = Math.DivRem(cell, Columns);
        var size = key.FullSize;
        var corner = new SKPoint(
            (column * (size.Width + (2 * Gutter))) + Gutter, (row * (size.Height + (2 * Gutter))) + Gutter);
        return SKRect.Create(corner, size);
    }

    /// <summary>Repeats the edge of each cell in the gutter around it.</summary>
    internal void ExtendEdges(SKBitmap bitmap, TextureKey key)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var stride = bitmap.RowBytes / sizeof(uint);
        for (var cell = 0; cell < pictures.Length; cell++)
        {
            var inside = SKRectI.Truncate(CellIn(key, cell));
            for (var y = inside.Top; y < inside.Bottom; y++)
            {
                var row = pixels.Slice(y * stride, stride);
                row[inside.Left - Gutter] = row[inside.Left];
                row[inside.Right] = row[inside.Right - 1];
            }

            var (left, width) = (inside.Left - Gutter, inside.Width + (2 * Gutter));
            pixels.Slice((inside.Top * stride) + left, width).CopyTo(pixels.Slice(((inside.Top - 1) * stride) + left, width));
            pixels.Slice(((inside.Bottom - 1) * stride) + left, width).CopyTo(pixels.Slice((inside.Bottom * stride) + left, width));
        }
    }

    /// <summary>Paints the pictures of a row into their cells, as each would be painted into a texture of its own.</summary>
    /// <param name="box">The size of a picture in the units that it is asked to fill.</param>
    internal void PaintCells(SKCanvas canvas, TextureKey key, Vector2 box, int row)
    {
        for (var cell = row * Columns; cell < Math.Min(pictures.Length, (row + 1) * Columns); cell++)
        {
            var corner = CellIn(key, cell).Location;
            canvas.Save();
            canvas.Translate(corner.X + key.Bleed, corner.Y + key.Bleed);
            canvas.Scale(key.Width / box.X, key.Height / box.Y);
            Log.Guard(() => pictures[cell].Paint(canvas, box));
            canvas.Restore();
        }
    }
}
