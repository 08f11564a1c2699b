namespace Orbtrail.Engine;

/// <summary>A text on a canvas. It asks for the room it needs, and shrinks to fit what it gets.</summary>
public sealed class Label : Graphic
{
    private ShapedText? shaped;
    private Skin? picture;
    private Vector2 pictureBox;
    private SKRect inkBox;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public TextStyle? Style { get; set => Change(ref field, value); }

    /// <summary>Where the text sits in its rectangle.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Centre;

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Tags in the text are obeyed. Never for text that a player typed.</summary>
    public bool ReadsMarkup { get; set => Change(ref field, value); }

    private ShapedText Shaped => shaped ??= new ShapedText(Text, Style!.Font, ReadsMarkup);

    /// <summary>Gives the letters one plain colour.</summary>
    public void SetColor(SKColor color) => Style = Style is { } style ? style with { Color = color, BottomColor = null } : null;

    protected internal override Vector2 Measure(float widthLimit)
    {
        if (Style == null)
            return Vector2.Zero;

        var size = new TextBlock(Shaped, Style, Wraps ? widthLimit : float.PositiveInfinity).Size;
        return size with { X = MathF.Min(size.X, widthLimit) };
    }

    protected internal override void Draw(Painter painter)
    {
        if (Style == null || Text.Length == 0 || !painter.CanSee(Rect.Box))
            return;

        if (picture == null || pictureBox != Rect.Size)
            Typeset(Style);
        painter.Draw(picture!, inkBox, DrawnTint, Grey);
    }

    /// <summary>The picture is only as large as the text, however roomy the rectangle.</summary>
    private void Typeset(TextStyle style)
    {
        pictureBox = Rect.Size;
        var (block, alignment) = (TextBlock.Fit(Shaped, style, pictureBox, Wraps), Alignment);
        var corner = (pictureBox - block.Size) * alignment;
        inkBox = SKRect.Create(corner.X, corner.Y, block.Size.X, block.Size.Y);
        picture = new Skin((canvas, _) => block.Paint(canvas, block.Size, alignment)) { Bleed = style.Reach };
    }

    private void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        (shaped, picture) = (null, null);
        SizeChanged();
    }
}
