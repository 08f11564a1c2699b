namespace Orbtrail.Engine;

/// <summary>
/// A strip of rows of a large opaque picture at one size in pixels, painted and kept apart from the rest, so that only the
/// strips that the screen shows or will soon show need painting. Its own units are pixels.
/// </summary>
internal sealed class SpriteTile(Sprite whole, Vector2 wholeBox, SKSizeI wholeSize, int top, int rows) : Sprite
{
    /// <summary>A picture is cut into strips of about so many rows.</summary>
    private const int AboutRows = 256;

    public Sprite Whole => whole;

    /// <summary>The size in units that the whole picture fills.</summary>
    public Vector2 WholeBox => wholeBox;

    public SKSizeI WholeSize => wholeSize;

    /// <summary>The first row of the strip in the whole picture.</summary>
    public int Top => top;

    public int Rows => rows;

    public override Vector2 Size => new(wholeSize.Width, rows);

    /// <summary>
    /// The strips of a picture at a size. Each is a whole number of the bands in which a picture is painted, so that every
    /// shape is cut at the same rows as when the picture is painted whole, and comes out the same.
    /// </summary>
    public static SpriteTile[] Cut(Sprite whole, Vector2 box, SKSizeI size)
    {
        var band = Raster.BandRows(size.Width);
        var rows = band * Math.Max(1, (int)MathF.Round(AboutRows / (float)band));
        return
        [
            .. Enumerable.Range(0, (size.Height + rows - 1) / rows).Select(index =>
                new SpriteTile(whole, box, size, index * rows, Math.Min(rows, size.Height - (index * rows)))
                {
                    IsOpaque = true,
                }),
        ];
    }

    /// <summary>Paints the whole picture at its size in pixels, moved up by whole rows to the strip's top.</summary>
    public override void Paint(SKCanvas canvas, Vector2 box)
    {
        canvas.Save();
        canvas.Scale(box.X / wholeSize.Width, box.Y / rows);
        canvas.Translate(0, -top);
        canvas.Scale(wholeSize.Width / wholeBox.X, wholeSize.Height / wholeBox.Y);
        whole.Paint(canvas, wholeBox);
        canvas.Restore();
    }
}
