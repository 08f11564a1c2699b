namespace Orbtrail.Engine;

/// <summary>Shows a sprite in the world, centred on its object.</summary>
public class SpriteRenderer : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>The size in world units, when it isn't the sprite's own.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The sprite stays upright while its object turns, as a highlight does.</summary>
    public bool StaysUpright { get; set; }

    /// <summary>It never moves, so it may be put on whole pixels, which is sharper and quicker to draw.</summary>
    public bool IsStill { get; set; }

    /// <summary>The size in world units before the object's scale.</summary>
    public Vector2 WorldSize => Size ?? (Sprite?.Size ?? Vector2.Zero) / Sprite.UnitsPerWorldUnit;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;

        if (StaysUpright)
            painter.StandUpright();
        painter.SnapsToPixels = IsStill;
        painter.DrawCentred(Sprite, WorldSize, DrawnTint, Grey);
    }
}
