namespace Orbtrail.Scenes;

/// <summary>
/// Draws a bonus mark: its token in its own colours, small enough to leave the orb's in sight, in a tinted halo.
/// </summary>
internal sealed class MarkRenderer : SpriteRenderer
{
    private static readonly Vector2 tokenSize = new(0.68f * Playfield.OrbDiameter);
    private static readonly Vector2 haloSize = new(1.6f * Playfield.OrbDiameter);

    private static readonly Sprite halo = new PaintedSprite(new Vector2(2), static canvas => canvas.Radial(
        Vector2.One, 1, (0.5f, 0x00FFFFFF), (0.62f, 0xFFFFFFFF), (0.7f, 0x80FFFFFF), (1, 0x00FFFFFF)));

    protected override void Draw(Painter painter)
    {
        painter.DrawCentred(halo, haloSize, DrawnTint.Lighter(0.35f));
        if (Sprite != null)
            painter.DrawCentred(Sprite, tokenSize, SKColors.White.Faded(Alpha));
    }
}
