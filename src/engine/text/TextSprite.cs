namespace Orbtrail.Engine;

/// <summary>A text as a picture, for the world and for painting into other pictures.</summary>
public sealed class TextSprite : Sprite
{
    private readonly TextBlock block;
    private readonly float reach;

    public TextSprite(string text, TextStyle style)
    {
        block = new TextBlock(new ShapedText(text, style.Font, markup: true), style);
        reach = style.Reach;
    }

    public override Vector2 Size => block.Size + new Vector2(2 * reach);

    public override void Paint(SKCanvas canvas, Vector2 box)
    {
        canvas.Save();
        canvas.Scale(box.X / Size.X, box.Y / Size.Y);
        block.Paint(canvas, Size, Anchor.Centre);
        canvas.Restore();
    }
}
