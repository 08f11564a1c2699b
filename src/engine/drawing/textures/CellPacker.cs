namespace Orbtrail.Engine;

/// <summary>
/// Shares a square out among cells, in rows from the top; a row holds cells of one height. A cell that is given back leaves
/// room for another as wide or narrower in its row, and rows left empty at the bottom are taken away.
/// </summary>
internal sealed class CellPacker(int side)
{
    private readonly List<Row> rows = [];
    private int used;
    private int cells;

    public bool IsEmpty => cells == 0;

    /// <summary>The corner of a free cell of this size, which is then taken; null when there is no room.</summary>
    public SKPointI? Take(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > side || height > side)
            return null;

        foreach (var row in rows)
        {
            if (row.Height == height && row.Take(width) is { } left)
            {
                cells++;
                return new SKPointI(left, row.Top);
            }
        }

        if (used + height > side)
            return null;

        var added = new Row(used, height, side);
        rows.Add(added);
        used += height;
        cells++;
        return new SKPointI(added.Take(width)!.Value, added.Top);
    }

    /// <summary>Gives back a cell that <see cref="Take"/> gave, at its corner and of its size.</summary>
    public void Give(SKRectI cell)
    {
        rows.Find(row => row.Top == cell.Top)!.Give(cell.Left, cell.Width);
        cells--;
        while (rows.Count > 0 && rows[^1].IsEmpty)
        {
            used -= rows[^1].Height;
            rows.RemoveAt(rows.Count - 1);
        }
    }

    /// <summary>A row of cells, with the free stretches along it from left to right.</summary>
    private sealed class Row(int top, int height, int side)
    {
        private readonly List<(int Left, int Width)> free = [(0, side)];

        public int Top => top;

        public int Height => height;

        public bool IsEmpty => free.Count == 1 && free[0] == (0, side);

        public int? Take(int width)
        {
            var index = free.FindIndex(stretch => stretch.Width >= width);
            if (index < 0)
                return null;

            var (left, room) = free[index];
            if (room == width)
                free.RemoveAt(index);
            else
                free[index] = (left + width, room - width);
            return left;
        }

        public void Give(int left, int width)
        {
            var index = free.FindIndex(stretch => stretch.Left > left);
            if (index < 0)
                index = free.Count;
            free.Insert(index, (left, width));

            // Stretches that meet become one.
            if (index + 1 < free.Count && free[index].Left + free[index].Width == free[index + 1].Left)
            {
                free[index] = (left, width + free[index + 1].Width);
                free.RemoveAt(index + 1);
            }

            if (index > 0 && free[index - 1].Left + free[index - 1].Width == free[index].Left)
            {
                free[index - 1] = (free[index - 1].Left, free[index - 1].Width + free[index].Width);
                free.RemoveAt(index);
            }
        }
    }
}
