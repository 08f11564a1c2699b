/*
 * Makes the hidden balls, the burst and the trails that a match copies. Orb builds the common ball
 * with its look, collider and BallControl; chain balls and the marker use it with a track, and
 * AsShot turns a trackless one into a shot. Special builds on both and swaps the rolling frames
 * for a single picture. Register puts three special balls in the catalog, and the other templates
 * come from calling the public methods.
 */
using static Orbtrail.Scenes.Props;

namespace Orbtrail.Scenes;

/// <summary>The balls of a match, and what they leave behind. All are hidden, to be copied.</summary>
internal static class BallTemplates
{
    private const float OrbRadius = Playfield.OrbDiameter / 2;
    private const float SpecialBallOrbs = 1.23f;

    /// <summary>In world units per step: a shot leaves the launcher briskly and gathers a little more speed.</summary>
    private const float LaunchSpeed = 0.3f, TopSpeed = 0.42f, SecondsToTopSpeed = 0.2f;

    private static readonly SKColor flame = new(0xFF, 0x7A, 0x1E);

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(ControlOfPl.MultiBallPath, () => Special("multiBall", new()));
        catalog.AddTemplate(ControlOfPl.DestroyBallPath, () => Special("destroyBall", new() { This_destroyBall = true }));
        catalog.AddTemplate(ControlOfPl.DestroyColorPath, () => Special("destroyColor", new() { This_DestroyColor = true }));
    }

    public static BallControl ChainBall(CurveCreator track) => Orb(track, new OrbRenderer());

    /// <summary>The unseen ball that finds the slot for a shot.</summary>
    public static BallControl Marker(CurveCreator track)
    {
        var marker = ChainBall(track).Named("Marker");
        marker.ItsBall = false;
        return marker;
    }

    public static BallControl Shot() => AsShot(Orb(null, new OrbRenderer()), new ThrowBall()).Holding(Trail());

    /// <summary>
    /// Trail and glow are the same width, 2.8 orbs, and are drawn one order below the shot so that
    /// they lie behind it.
    /// </summary>
    public static BallControl FireBall() => Special("fireBall", new ThrowBall { This_fireBall = true }, Trail(2.8f).Tinted(flame))
        .Holding(Prop("Effects/glow", 2.8f, Depth.Shot - 1).Tinted(flame));

    public static ForDestroyBall Burst()
    {
        // Scales the frame from its own units to the size of an orb. Only the first frame is
        // measured.
        var size = OrbArt.BurstFrames[0].Size / Sprite.UnitsPerWorldUnit * Playfield.OrbDiameter;
        return new GameObject("Burst", new BrightRenderer { Size = size, Order = Depth.Burst, core = 0.6f }).Hidden()
            .Add(new ForDestroyBall { ListOfDestroy = OrbArt.BurstFrames, ListOfDestroyMB = OrbArt.WhiteBurstFrames });
    }

    /// <summary>Has the burst's frames painted before the first orb bursts.</summary>
    public static GameObject BurstAhead(ForDestroyBall burst) =>
        new("Burst ahead", new BurstPreparation(burst, burst.Require<BrightRenderer>()));

    private static BallControl Special(string art, ThrowBall shot, TrailRenderer? trail = null)
    {
        var look = new SpriteRenderer { Size = new Vector2(SpecialBallOrbs * Playfield.OrbDiameter), StaysUpright = true };
        // Orb fills in rolling frames, which the special art has to replace before the ball is
        // painted.
        var ball = AsShot(Orb(null, look), shot);
        (ball.framesOfColor, ball.SetOfS_Balls) = (null, [Sprite.Load($"Art/Match/{art}")]);
        ball.Paint(SKColors.White);
        return ball.Holding(trail ?? Trail());
    }

    private static TrailRenderer Trail(float orbs = 1.6f) => new GameObject("Trail").Add(new TrailRenderer
    {
        Sprite = Sprite.Load("Art/Effects/glow"),
        Size = new Vector2(orbs * Playfield.OrbDiameter),
        Order = Depth.Shot - 1,
    });

    private static BallControl AsShot(BallControl ball, ThrowBall shot)
    {
        // The speed is 0.3 at 0 seconds and 0.36 at 0.1, and from 0.2 on Min holds it at 0.42.
        shot.DinamicSpeed = static seconds => float.Lerp(LaunchSpeed, TopSpeed, MathF.Min(1, seconds / SecondsToTopSpeed));
        // Shot, ball and body all start switched off, so they must be enabled before the shot can
        // act.
        shot.Enabled = ball.Enabled = ball.Body.Enabled = false;
        ball.Body.IsTrigger = true;
        ball.Look.Order = Depth.Shot;
        return ball.With(shot);
    }

    /// <summary>
    /// Shots pass no track, so their ccObject is null here. convertSpeed divides the frames per
    /// diameter by the diameter, which gives frames per world unit, and multiplies that by
    /// Interval.
    /// </summary>
    private static BallControl Orb(CurveCreator? track, SpriteRenderer look) =>
        new GameObject(HitState.Ball, look, new CircleCollider { Radius = OrbRadius }).Hidden().Add(new BallControl
        {
            ccObject = track!,
            framesOfColor = OrbArt.RollingFrames,
            SetOfS_Balls = OrbArt.RollingFrames(SKColors.White),
            convertSpeed = OrbArt.FramesPerDiameter * Playfield.Interval / Playfield.OrbDiameter,
        });
}
