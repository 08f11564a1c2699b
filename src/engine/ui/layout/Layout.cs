namespace Orbtrail.Engine;

/// <summary>A rule by which a rectangle gives its children their slots.</summary>
public abstract class Layout
{
    /// <summary>Every child's slot is the whole rectangle, so children lie over each other.</summary>
    public static readonly Layout Stack = new StackLayout();

    private protected Layout()
    {
    }

    /// <summary>
    /// Side by side. <paramref name="align"/> says where they sit when room is left: 0 at the start, 1 at the end.
    /// </summary>
    public static Layout Row(float gap, float align = 0.5f) => new LineLayout(LineLayout.X, gap, align);

    /// <summary>One below the other.</summary>
    public static Layout Column(float gap, float align = 0.5f) => new LineLayout(LineLayout.Y, gap, align);

    /// <summary>Rows of equal cells, each as large as the largest child.</summary>
    public static Layout Grid(int columns, float gap) => new GridLayout(columns, gap);

    internal abstract Vector2 Measure(List<RectTransform> children, float widthLimit);

    internal abstract void Arrange(List<RectTransform> children, Vector2 start, Vector2 size);

    private static Vector2 Largest(List<RectTransform> children, float widthLimit)
    {
        var size = Vector2.Zero;
        foreach (var child in children)
            size = Vector2.Max(size, child.Measure(widthLimit));
        return size;
    }

    private sealed class StackLayout : Layout
    {
        internal override Vector2 Measure(List<RectTransform> children, float widthLimit) => Largest(children, widthLimit);

        internal override void Arrange(List<RectTransform> children, Vector2 start, Vector2 size)
        {
            foreach (var child in children)
                child.Arrange(start, size);
        }
    }

    private sealed class GridLayout(int columns, float gap) : Layout
    {
        internal override Vector2 Measure(List<RectTransform> children, float widthLimit)
        {
            var cells = new Vector2(columns, (children.Count + columns - 1) / columns);
            return Vector2.Max(
                Vector2.Zero, ((Largest(children, CellWidth(widthLimit)) + new Vector2(gap)) * cells) - new Vector2(gap));
        }

        internal override void Arrange(List<RectTransform> children, Vector2 start, Vector2 size)
        {
            var cell = Largest(children, CellWidth(size.X)) with { X = CellWidth(size.X) };
            for (var i = 0; i < children.Count; i++)
                children[i].Arrange(start + (new Vector2(i % columns, i / columns) * (cell + new Vector2(gap))), cell);
        }

        private float CellWidth(float width) => (width - (gap * (columns - 1))) / columns;
    }
}
