namespace Orbtrail.Engine;

/// <summary>A picture painted by code in its own units, and stretched to its box.</summary>
public sealed class PaintedSprite(Vector2 size, Action<SKCanvas> paint) : Sprite
{
    public override Vector2 Size => size;

    public override void Paint(SKCanvas canvas, Vector2 box)
    {
        canvas.Save();
        canvas.Scale(box.X / size.X, box.Y / size.Y);
        paint(canvas);
        canvas.Restore();
    }
}
