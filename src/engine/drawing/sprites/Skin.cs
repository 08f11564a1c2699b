namespace Orbtrail.Engine;

/// <summary>A picture without a size of its own, painted to fit each box: a panel, a button's face, a bar.</summary>
public sealed class Skin(Action<SKCanvas, SKRect> paint) : Sprite
{
    public override Vector2 Size => Vector2.Zero;

    public override void Paint(SKCanvas canvas, Vector2 box) => paint(canvas, SKRect.Create(box.X, box.Y));
}
