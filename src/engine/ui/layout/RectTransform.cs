namespace Orbtrail.Engine;

/// <summary>
/// The rectangle of an object on a canvas, in design units with y pointing down. Its parent's layout gives it a slot;
/// it takes its own size there (its content's, unless set) at its anchor, and is then shifted by its anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 slotPosition;
    private Vector2 measured;
    private float measuredFor = float.NaN;
    private bool arranged;
    private float pixelsPerUnit = 1;

    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    /// <summary>Limits for a size that comes from the content.</summary>
    public Vector2 MinSize { get; set => Change(ref field, value); }

    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>Takes the whole width of its slot; in a row, a share of the width that is left over.</summary>
    public bool FillsWidth { get; set => Change(ref field, value); }

    /// <summary>Takes the whole height of its slot; in a column, a share of the height that is left over.</summary>
    public bool FillsHeight { get; set => Change(ref field, value); }

    /// <summary>Which of its points meets the same point of its slot.</summary>
    public Vector2 Anchor { get; set => Change(ref field, value); } = Orbtrail.Engine.Anchor.Centre;

    public Insets Margin { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Its slot is the whole parent, padding included, and it adds nothing to the parent's size.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    /// <summary>How it places its children.</summary>
    public Layout Layout { get; set => Change(ref field, value); } = Layout.Stack;

    /// <summary>The point that it scales and turns around.</summary>
    public Vector2 Pivot { get; set; } = Orbtrail.Engine.Anchor.Centre;

    /// <summary>Children are cut off at its edges.</summary>
    public bool Clips { get; set; }

    /// <summary>Its shift from where the layout put it.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition;
        set => LocalPosition = value;
    }

    /// <summary>The size that the last layout gave it.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The rectangle in its own coordinates.</summary>
    public SKRect Box => SKRect.Create(Size.X, Size.Y);

    /// <summary>The upright rectangle in pixels that holds it.</summary>
    public SKRect ScreenBox
    {
        get
        {
            var m = LocalToWorld;
            return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1).MapRect(Box);
        }
    }

    /// <summary>A new object with a rectangle.</summary>
    public static GameObject NewObject(string name) => new(name, new RectTransform());

    /// <summary>Brings sizes up to date at once, rather than at the end of the frame.</summary>
    public void LayOutNow()
    {
        if (Parent is RectTransform parent)
        {
            parent.LayOutNow();
            return;
        }

        pixelsPerUnit = Screen.Scale;
        Resize(Screen.Size / pixelsPerUnit);
    }

    /// <summary>The room it asks for, margin included, when it may be this wide.</summary>
    internal Vector2 Measure(float widthLimit)
    {
        if (measuredFor != widthLimit)
        {
            var inner = (Width ?? MathF.Min(widthLimit - Margin.Total.X, MaxSize.X)) - Padding.Total.X;
            var content = Width != null && Height != null ? default : MeasureContent(inner) + Padding.Total;
            content = Vector2.Min(Vector2.Max(content, MinSize), MaxSize);
            measured = new Vector2(Width ?? content.X, Height ?? content.Y) + Margin.Total;
            measuredFor = widthLimit;
        }

        return measured;
    }

    internal void Arrange(Vector2 slotStart, Vector2 slotSize)
    {
        var room = slotSize - Margin.Total;
        var wanted = Measure(slotSize.X) - Margin.Total;
        var size = new Vector2(FillsWidth ? room.X : wanted.X, FillsHeight ? room.Y : wanted.Y);
        slotPosition = slotStart + Margin.TopLeft + ((room - size) * Anchor);
        Resize(size);
    }

    internal override void ContentChanged()
    {
        (measuredFor, arranged) = (float.NaN, false);
        GameObject?.Parent?.Transform.ContentChanged();
    }

    private protected override Matrix3x2 Compose(Vector2 place, float degrees)
    {
        var pivot = Size * Pivot;
        var matrix = Matrix3x2.CreateTranslation(-pivot) * base.Compose(slotPosition + pivot + place, degrees);
        return Parent is RectTransform ? matrix : matrix * Matrix3x2.CreateScale(pixelsPerUnit);
    }

    private void Resize(Vector2 size)
    {
        if (arranged && size == Size)
            return;

        (Size, arranged) = (size, true);
        Layout.Arrange(Children(floating: false), Padding.TopLeft, size - Padding.Total);
        Layout.Stack.Arrange(Children(floating: true), Vector2.Zero, size);
    }

    private Vector2 MeasureContent(float widthLimit)
    {
        var size = Layout.Measure(Children(floating: false), widthLimit);
        foreach (var component in GameObject.OwnComponents)
        {
            if (component is Graphic graphic)
                size = Vector2.Max(size, graphic.Measure(widthLimit));
        }

        return size;
    }

    private List<RectTransform> Children(bool floating)
    {
        List<RectTransform> found = [];
        foreach (var child in GameObject.OwnChildren)
        {
            if (child is { Active: true, Destroyed: false, Transform: RectTransform rect } && rect.Floats == floating)
                found.Add(rect);
        }

        return found;
    }

    private void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        ContentChanged();
    }
}
