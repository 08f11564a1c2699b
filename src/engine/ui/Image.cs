namespace Orbtrail.Engine;

/// <summary>A sprite on a canvas. A picture keeps its shape within the rectangle; a skin fills it.</summary>
public sealed class Image : Graphic
{
    /// <summary>A sprite that fills the rectangle with the tint.</summary>
    public static readonly Sprite Solid = new Skin(static (canvas, _) => canvas.Clear(SKColors.White));

    public Sprite? Sprite
    {
        get;
        set
        {
            var resized = field?.Size != value?.Size;
            field = value;
            if (resized)
                SizeChanged();
        }
    }

    /// <summary>The share of the width that is shown, from the left.</summary>
    public float FillAmount { get; set; } = 1;

    protected internal override Vector2 Measure(float widthLimit) => Sprite?.Size is { X: > 0, Y: > 0 } size
        ? size * (Rect.Width / size.X ?? Rect.Height / size.Y ?? 1)
        : Vector2.Zero;

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount >= 1)
        {
            DrawWhole(painter);
            return;
        }

        using (painter.Clip(SKRect.Create(Rect.Size.X * MathF.Max(0, FillAmount), Rect.Size.Y)))
            DrawWhole(painter);
    }

    private void DrawWhole(Painter painter)
    {
        if (Sprite == Solid)
            painter.Fill(Rect.Box, DrawnTint);
        else if (Sprite != null)
            painter.Draw(Sprite, Sprite.Size == Vector2.Zero ? Rect.Box : Fitted(Sprite.Size), DrawnTint, Grey);
    }

    private SKRect Fitted(Vector2 shape)
    {
        var size = shape * MathF.Min(Rect.Size.X / shape.X, Rect.Size.Y / shape.Y);
        var corner = (Rect.Size - size) / 2;
        return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
    }
}
