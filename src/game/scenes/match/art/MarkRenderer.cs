namespace Orbtrail.Scenes;

/// <summary>Draws a bonus mark: its token in its own colours, small enough to leave the orb's in sight, in a tinted halo.</summary>
internal sealed class MarkRenderer : SpriteRenderer
{
    private static readonly Vector2 tokenSize = new(0.68f * Playfield.OrbDiameter);
    private static readonly Vector2 haloSize = new(1.6f * Playfield.OrbDiameter);

    private static readonly Sprite halo = new PaintedSprite(new Vector2(2), static canvas => canvas.Radial(
        Vector2.One, 1, (0.5f, SKColors.White.Faded(0)), (0.62f, SKColors.White), (0.7f, SKColors.White.Faded(0.5f)), (1, SKColors.White.Faded(0))));

    protected override void Draw(Painter painter)
    {
        painter.DrawCentred(halo, haloSize, DrawnTint.Lighter(0.35f));
        if (Sprite != null)
            painter.DrawCentred(Sprite, tokenSize, SKColors.White.Faded(Alpha));
    }
}
