namespace Orbtrail.Scenes;

/// <summary>
/// Draws a pop-up so that it can be read: it floats away from the track into a row of its own, stays in view and clear of
/// the read-outs, and shines for most of its fade.
/// </summary>
internal sealed class PopupRenderer : SpriteRenderer
{
    /// <summary>How far a pop-up with this picture floats, in orbs.</summary>
    public Func<Sprite, float> distanceOf = null!;

    /// <summary>The picture in the colour that it was shown with; it is drawn as it is, never tinted.</summary>
    public Func<Sprite, SKColor, Sprite> inColour = null!;

    /// <summary>How much of its way it has come, from 0 to 1.</summary>
    public float progress;

    /// <summary>Only below this alpha does the fading show, so that it reads solid for most of its way.</summary>
    private const float SolidAlpha = 0.25f;

    /// <summary>The farthest that any pop-up's edge gets from its orb. With less room above, all of them sink instead.</summary>
    private const float Headroom = 3.2f * Playfield.OrbDiameter;

    private float distance;

    private float Opacity => MathF.Min(1, Alpha / SolidAlpha);

    /// <summary>The strip's lower edge, which keeps to the window's top.</summary>
    private static float Ceiling => (Camera.Main!.ViewSize.Y / 2) - (MatchCanvas.StripBottom / Playfield.PixelsPerUnit);

    /// <summary>The drifting pop-up that this is the picture of.</summary>
    private Vector2 Origin => Transform.Parent!.DrawnPosition;

    protected override void OnStart()
    {
        if (Sprite != null)
            distance = distanceOf(Sprite) * Playfield.OrbDiameter * (Origin.Y + Headroom < Ceiling ? 1 : -1);
    }

    protected override void Draw(Painter painter)
    {
        if (Sprite != null)
            painter.DrawCentred(inColour(Sprite, Tint), WorldSize, SKColors.White.Faded(Opacity));
    }

    protected override void OnFrame()
    {
        var (origin, halfSize) = (Origin, WorldSize / 2);
        var corner = (Camera.Main!.ViewSize / 2) - halfSize;
        var wanted = origin + new Vector2(0, distance * progress);
        Transform.LocalPosition = Vector2.Clamp(wanted, -corner, corner with { Y = Ceiling - halfSize.Y }) - origin;
    }
}
