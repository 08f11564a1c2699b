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

    /// <summary>The samples past the gate's middle over which its roof still hides an orb.</summary>
    private const int RoofedSamples = 2;
    private const float GrowSeconds = 0.25f;

    private float grown = 1;

    private BallControl Ball => field ??= Require<BallControl>();

    /// <summary>A shot has none until it belongs to a chain.</summary>
    private BonuseCenter? Bonuses => field ??= Ball.msScript?.Get<BonuseCenter>();

    private bool IsFrozen => Ball.Enabled && Bonuses is { SpeedFactor: 0 };

    private float Unsunk => Math.Clamp((Ball.ccObject.SetOfPoints.Count - 1 - Ball.c - Ball.t) / SinkingSamples, 0, 1);

    // A new orb joins the tail wherever that is. When a match has left the tail out in the open, the orb grows in.
    protected override void OnStart()
    {
        if (!Ball.Enabled || Ball.c <= Ball.ccObject.gateSample + RoofedSamples)
            return;

        grown = 0;
        Tween.Run(this, GrowSeconds, size => grown = size).Eased(Ease.OutBack);
    }

    protected override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;

        if (Ball.Enabled && grown * Unsunk is not 1 and var scale)
            painter.Matrix = Matrix3x2.CreateScale(scale) * painter.Matrix;
        painter.DrawCentred(Sprite, SizeOf(Sprite), SKColors.White);

        var gloss = IsFrozen ? OrbArt.FrozenGloss : OrbArt.Gloss;
        painter.StandUpright();
        painter.DrawDeferred(gloss, SizeOf(gloss));
    }

    private static Vector2 SizeOf(Sprite part) => part.Size / Sprite.UnitsPerWorldUnit * Diameter;
}
