namespace Orbtrail.Engine;

/// <summary>A text on a canvas. It asks for the room it needs, and shrinks to fit what it gets.</summary>
public sealed class Label : Graphic
{
    private ShapedText? shaped;
    private Skin? picture;
    private Vector2 pictureBox;
    private float pictureScale;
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

        var block = new TextBlock(Shaped, Style, Wraps ? widthLimit : float.PositiveInfinity);

        // A word that would be split shrinks to stay whole, so it asks only for the lines that it will take.
        if (block.SplitsWord)
            block = TextBlock.Fit(Shaped, Style, new Vector2(widthLimit, float.PositiveInfinity), wraps: true);
        return block.Size with { X = MathF.Min(block.Size.X, widthLimit) };
    }

    protected internal override void Draw(Painter painter)
    {
        if (Style == null || Text.Length == 0 || !painter.CanSee(Rect.Box))
            return;

        if (picture == null || pictureBox != Rect.Size || pictureScale != painter.PixelsPerUnit)
            Typeset(Style, painter.PixelsPerUnit);
        painter.Draw(picture!, inkBox, DrawnTint, Grey);
    }

    /// <summary>
    /// The picture is only as large as the text, however roomy the rectangle, and made up to whole pixels to the right and
    /// below, so that the letters are painted at the screen's own scale rather than stretched by a fraction of a pixel to
    /// fill it. Every text of a style then shares that scale, and the outlines of its letters, which take a while to work
    /// out at a scale that is new, are worked out once: a score that changes no longer works them out again for each width.
    /// </summary>
    private void Typeset(TextStyle style, float pixelsPerUnit)
    {
        (pictureBox, pictureScale) = (Rect.Size, pixelsPerUnit);
        var (block, alignment) = (TextBlock.Fit(Shaped, style, pictureBox, Wraps), Alignment);
        var corner = (pictureBox - block.Size) * alignment;
        var size = new Vector2(WholePixels(block.Size.X), WholePixels(block.Size.Y)) / pixelsPerUnit;
        inkBox = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        picture = new Skin((canvas, _) =>
        {
            var m = canvas.TotalMatrix;
            canvas.SetMatrix(new SKMatrix(pixelsPerUnit, 0, m.TransX, 0, pixelsPerUnit, m.TransY, 0, 0, 1));
            block.Paint(canvas, block.Size, alignment);
        })
        { Bleed = style.Reach };

        // A length that is all but whole already is not made a pixel longer.
        float WholePixels(float length) => MathF.Max(1, MathF.Ceiling((length * pixelsPerUnit) - 0.01f));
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
