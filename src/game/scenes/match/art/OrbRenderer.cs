namespace Orbtrail.Scenes;

/// <summary>
/// Draws an orb: its rolling frame under a gloss that stays put. The frames bring their colour, so the tint only names it.
/// </summary>
internal sealed class OrbRenderer : SpriteRenderer
{
    /// <summary>Samples lie a little closer than their nominal spacing; at this size neighbours just touch.</summary>
    private const float Diameter = Playfield.OrbDiameter * 0.985f;

    /// <summary>Over this many samples before the end, an orb sinks into the pit.</summary>
    private const float SinkingSamples = 3;

    private BallControl Ball => field ??= Require<BallControl>();

    protected override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;

        if (Ball.Enabled && Ball.ccObject.SetOfPoints.Count - 1 - Ball.c - Ball.t is < SinkingSamples and var left)
            painter.Matrix = Matrix3x2.CreateScale(MathF.Max(0, left / SinkingSamples)) * painter.Matrix;
        DrawPart(painter, Sprite);
        painter.StandUpright();
        DrawPart(painter, OrbArt.Gloss);
    }

    private static void DrawPart(Painter painter, Sprite part) =>
        painter.DrawCentred(part, part.Size / Sprite.UnitsPerWorldUnit * Diameter, SKColors.White);
}
