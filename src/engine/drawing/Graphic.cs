namespace Orbtrail.Engine;

/// <summary>A component that is drawn: in the world by its order, on a canvas by its place in the tree.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the graphic's colours.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    public float Alpha { get; set; } = 1;

    /// <summary>From 0 (in colour) to 1 (grey).</summary>
    public float Grey { get; set; }

    /// <summary>In the world, higher orders are drawn over lower ones.</summary>
    public int Order { get; set; }

    /// <summary>On a canvas, the graphic keeps the pointer from what lies behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The tint with the alpha applied.</summary>
    protected SKColor DrawnTint => Tint.Faded(Alpha);

    internal void DrawGuarded(Painter painter) => Log.Guard((this, painter), static call => call.Item1.Draw(call.painter));

    /// <summary>Tells the layout that <see cref="Measure"/> has a new answer.</summary>
    protected void SizeChanged()
    {
        if (IsAttached)
            Transform.ContentChanged();
    }

    /// <summary>Draws around the origin in the world, and from the rectangle's top left corner on a canvas.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>The size that the graphic would like on a canvas, when it may be this wide.</summary>
    protected internal virtual Vector2 Measure(float widthLimit) => Vector2.Zero;
}
