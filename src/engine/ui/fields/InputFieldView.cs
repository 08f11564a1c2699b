namespace Orbtrail.Engine;

/// <summary>Draws a field's text, selection and caret, and keeps the caret in sight.</summary>
public sealed class InputFieldView : Graphic
{
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 1;

    private (string Text, float Width) typeset;
    private TextBlock? block;
    private Skin? picture;
    private Vector2 scroll;
    private double blinkFrom;

    /// <summary>What the view last scrolled to keep in sight; the wheel may take it elsewhere until that changes.</summary>
    private (string Text, int Caret, string Composition, bool Focused, Vector2 Size)? followed;

    public InputField Field { get; set; } = null!;

    public TextStyle Style { get; set; } = null!;

    public SKColor CaretColor { get; set; }

    public SKColor SelectionColor { get; set; }

    private TextEditor Editor => Field.Editor;

    /// <summary>Where the text's top left corner lies in the rectangle.</summary>
    private Vector2 Origin => new Vector2(0, Field.IsMultiline ? 0 : (Rect.Size.Y - Block.LineHeight) / 2) - scroll;

    private TextBlock Block
    {
        get
        {
            var text = Field.Text.Insert(Editor.Caret, Field.Composition);
            var wanted = (text, Field.IsMultiline ? Rect.Size.X - CaretWidth : float.PositiveInfinity);
            return block != null && typeset == wanted ? block : Typeset(wanted);
        }
    }

    /// <summary>The text is taller than the field, so that the wheel has something to scroll.</summary>
    internal bool CanScroll => Field.IsMultiline && Block.Size.Y > Rect.Size.Y;

    internal void RestartBlink() => blinkFrom = Time.RealElapsed;

    /// <summary>Scrolls the text a number of notches, towards its top for positive ones.</summary>
    internal void TurnWheel(float notches)
    {
        scroll.Y -= notches * ScrollView.UnitsPerNotch;
        KeepWithinText(Block.CaretAt(Editor.Caret + Field.Composition.Length));
    }

    internal int IndexAt(Vector2 pixel) => Block.IndexAt(Rect.ToLocal(pixel) - Origin);

    /// <summary>Where a key that moves by lines takes the caret.</summary>
    internal int IndexFromCaret(Key key) => Block.IndexAt(Block.CaretAt(Editor.Caret) + key switch
    {
        Key.Home => new Vector2(float.NegativeInfinity, Block.LineHeight / 2),
        Key.End => new Vector2(float.PositiveInfinity, Block.LineHeight / 2),
        _ => new Vector2(0, Block.LineHeight * (key == Key.Up ? -0.5f : 1.5f)),
    });

    protected internal override void Draw(Painter painter)
    {
        var caret = Block.CaretAt(Editor.Caret + Field.Composition.Length);

        // Only a change, of the text or of the field, brings the caret back into sight, or the top of a field that has let
        // go of the keyboard.
        var shown = (Field.Text, Editor.Caret, Field.Composition, Field.IsFocused, Rect.Size);
        if (followed != shown)
            ScrollTo(Field.IsFocused ? caret : Vector2.Zero);
        else
            KeepWithinText(caret);
        followed = shown;

        using var clip = painter.Clip(Rect.Box);
        if (Field.IsFocused)
        {
            var (start, end) = Field.Composition.Length > 0
                ? (Editor.Caret, Editor.Caret + Field.Composition.Length)
                : (Editor.SelectionStart, Editor.SelectionEnd);
            Highlight(painter, Block.CaretAt(start), Block.CaretAt(end));
        }

        painter.Draw(picture!, Box(Vector2.Zero, Block.Size), DrawnTint);
        if (Field.IsFocused && (Time.RealElapsed - blinkFrom) % BlinkSeconds < 0.6 * BlinkSeconds)
            painter.Fill(Box(caret, new Vector2(CaretWidth, Block.LineHeight)), CaretColor);
    }

    private TextBlock Typeset((string Text, float Width) wanted)
    {
        typeset = wanted;
        var shown = Field.IsPassword ? new string('•', wanted.Text.Length) : wanted.Text;
        var fresh = new TextBlock(new ShapedText(shown, Style.Font, markup: false), Style, wanted.Width);
        picture = new Skin((canvas, _) => fresh.Paint(canvas, fresh.Size, Anchor.TopLeft)) { Bleed = Style.Reach };
        return block = fresh;
    }

    private void ScrollTo(Vector2 caret)
    {
        var caretSize = new Vector2(CaretWidth, Field.IsMultiline ? Block.LineHeight : 0);
        var furthest = Vector2.Max(Block.Size with { X = Block.Size.X + CaretWidth }, caret + caretSize) - Rect.Size;
        scroll = Vector2.Min(Vector2.Max(scroll, caret + caretSize - Rect.Size), caret);
        scroll = Vector2.Max(Vector2.Min(scroll, furthest), Vector2.Zero);
    }

    /// <summary>Where the wheel has taken the text, it goes no further than its first and last lines.</summary>
    private void KeepWithinText(Vector2 caret)
    {
        var bottom = Field.IsFocused ? MathF.Max(Block.Size.Y, caret.Y + Block.LineHeight) : Block.Size.Y;
        scroll.Y = Math.Clamp(scroll.Y, 0, MathF.Max(0, bottom - Rect.Size.Y));
    }

    private void Highlight(Painter painter, Vector2 from, Vector2 to)
    {
        for (; from.Y < to.Y - 1; from = new Vector2(0, from.Y + Block.LineHeight))
            painter.Fill(Box(from, new Vector2(Block.Size.X - from.X, Block.LineHeight)), SelectionColor);
        painter.Fill(Box(from, new Vector2(to.X - from.X, Block.LineHeight)), SelectionColor);
    }

    private SKRect Box(Vector2 corner, Vector2 size) => SKRect.Create(Origin.X + corner.X, Origin.Y + corner.Y, size.X, size.Y);
}
