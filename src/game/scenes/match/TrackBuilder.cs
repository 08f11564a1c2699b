using static Orbtrail.Scenes.Props;

namespace Orbtrail.Scenes;

/// <summary>
/// Builds a level's tracks: the ground, each track's gate, pit, tunnels and bridges with their zones, and its chain.
/// </summary>
internal sealed class TrackBuilder(LevelPlan level)
{
    /// <summary>
    /// A tunnel's zone is a little wider than the orbs in it, so a shot enters the zone before it can touch them.
    /// </summary>
    private const float TunnelReach = 0.55f * Playfield.OrbDiameter;

    /// <summary>
    /// An orb is in a zone as soon as its edge is, so zones stop short: of a bridge's sides, and of a tunnel's mouths.
    /// </summary>
    private const float BridgeReach = 0.3f * Playfield.OrbDiameter;
    private const int TunnelInsetSamples = 2;

    /// <summary>Each chain wants a template for each of three screen shapes; the playfield is the same in all.</summary>
    private const int ScreenShapes = 3;

    private readonly TrackArt art = new(level.File.Region.ToString(), Playfield.OrbDiameter);

    public GameObject Ground() => new("Ground", new BackgroundResizer(), new SpriteRenderer
    {
        Sprite = art.Ground(level.Tracks.Select(track => track.Points), Playfield.Height),
        Order = Depth.Ground,
    });

    public GameObject Scenery() => new GameObject("Scenery").Holding(level.File.Scenery.Select(item =>
        Prop($"Landmarks/{item.Art}", item.Width / Playfield.PixelsPerUnit / Playfield.OrbDiameter, Depth.Scenery).Still()
            .Placed(item.At.InWorld)));

    /// <summary>Furnishes the track's object, and returns the chain that is to run on it.</summary>
    public MainStart Chain(TrackLayout track)
    {
        var points = track.Points;
        var (ball, marker) = (BallTemplates.ChainBall(track.Curve), BallTemplates.Marker(track.Curve));
        var chain = new MainStart
        {
            BaseBalls = [.. Enumerable.Repeat(ball, ScreenShapes)],
            TimeBalls = [.. Enumerable.Repeat(marker, ScreenShapes)],
            DestroyBall = BallTemplates.Burst(),
            PSStart = Spark(track.Curve).Placed(points[0]),
            LoseGlow = DangerGlow().Placed(points[^1]),
            SetOfColors = [.. level.File.Colors.Select(color => OrbArt.Colors[(int)color])],
            NumberOfBalls = track.File.Balls,
            BaseSpeed = Playfield.ToChainSpeed(track.File.Speed),
            StartBalls = track.File.StartBalls,
            StartSpeed = Playfield.ToChainSpeed(track.File.StartSpeed),
        };
        track.Curve
            .Holding(ball, marker, chain.PSStart, chain.LoseGlow, BallTemplates.BurstAhead(chain.DestroyBall))
            .Holding(Prop("Match/gate", 2.5f, Depth.Roof).Still().Placed(points[0], Angles.Of(points[1] - points[0])))
            .Holding(Prop("Match/pit", 2.5f, Depth.Pit).Still().Placed(points[^1]))
            .Holding(track.Tunnels.Select(stretch => Tunnel(track.Curve.SetOfPoints[stretch])))
            .Holding(track.Bridges.Select(stretch => Bridge(track.Curve, stretch)));
        return chain;
    }

    private static GameObject Spark(CurveCreator track)
    {
        var glow = Prop("Effects/glow", 2.4f, Depth.Spark).Tinted(Theme.Amber);
        var star = Prop("Effects/sparkle", 1.5f, Depth.Spark).With(new AutoRotate { angle = 300 });
        return new GameObject("Spark", new HiddenBeforeGate { track = track }).Holding(glow, star);
    }

    private static GameObject DangerGlow() => Prop("Match/pitGlow", 3.4f, Depth.Pit + 1).GameObject.Hidden().With(Clip(
        "pulse", opens: true, play: glow => glow.ScaleTo(1.25f, 0.4f).Eased(Ease.InOutSine).Looping(thereAndBack: true)));

    private static GameObject Cover((Sprite Sprite, Vector2 Position) picture, int order) =>
        new GameObject("Cover").Holding(Prop(picture.Sprite, order).Still().Placed(picture.Position));

    private static GameObject Zone(List<Vector2> stretch, float reach, HideCollision zone)
    {
        var sides = stretch.Select((point, index) =>
        {
            var along = Vector2.Normalize(stretch[Math.Min(index + 1, stretch.Count - 1)] - stretch[Math.Max(index - 1, 0)]);
            var across = new Vector2(-along.Y, along.X) * reach;
            return (Left: point + across, Right: point - across);
        }).ToList();
        Vector2[] outline = [.. sides.Select(side => side.Left), .. sides.Select(side => side.Right).Reverse()];
        return new GameObject("Zone", new PolygonCollider { Points = outline, IsTrigger = true }, zone);
    }

    private GameObject Tunnel(List<Vector2> stretch)
    {
        var inset = Math.Min(TunnelInsetSamples, (stretch.Count - 2) / 2);
        var zone = Zone(stretch[inset..^inset], TunnelReach, new HideCollision());
        return Cover(art.Tunnel(stretch), Depth.Roof).Named("Tunnel").Holding(zone);
    }

    /// <summary>A bridge has a crossing zone for every track that could pass under it, its own included.</summary>
    private GameObject Bridge(CurveCreator track, Range stretch)
    {
        var deck = track.SetOfPoints[stretch];
        var margin = (int)(2 * Playfield.OrbDiameter / Playfield.Interval);
        var above = (stretch.Start.Value - margin, stretch.End.Value + margin);
        return Cover(art.Bridge(deck), Depth.Bridge).Named("Bridge").Holding(level.Tracks.Select(under =>
            Zone(deck, BridgeReach, new HideCollision { AboveLine = track, UnderLine = under.Curve, aboveStretch = above })));
    }

    /// <summary>The start's spark sets out where the balls queue; it shows only from the gate on.</summary>
    private sealed class HiddenBeforeGate : Component
    {
        public CurveCreator track = null!;

        protected override void OnFrame()
        {
            var (start, gate) = (track.SetOfPoints[0], track.SetOfPoints[track.gateSample]);
            Enabled = Vector2.Distance(start, Transform.Position) <= Vector2.Distance(start, gate) + track.interval;
            Transform.LocalScale = Enabled ? Vector2.Zero : Vector2.One;
        }
    }
}
