using System.Numerics;
using Orbtrail.Engine;
using Orbtrail.Match;
using Orbtrail.Scenes;
using SkiaSharp;

namespace Orbtrail.Harness;

/// <summary>An orb as the eye finds it. Its progress is how far it has come from the gate (0) towards the pit (1).</summary>
public sealed record SeenOrb(Vector2 Position, Vector2 Velocity, SKColor Color, float Progress);

/// <summary>What a match shows: the orbs in the open, track by track from the front, and those on the launcher.</summary>
public sealed record MatchView(List<List<SeenOrb>> Rows, Vector2 Launcher, SKColor? Loaded, SKColor Next)
{
    private const int WatchedFrames = 4;

    public float OrbDiameter => Playfield.OrbDiameter;

    /// <summary>Lets a few frames pass, to see how the orbs move.</summary>
    public static MatchView Watch(Play game, ControlOfPl thrower)
    {
        var before = thrower.SetOfLines.SelectMany(InTheOpen).ToDictionary(ball => ball, ball => ball.Transform.DrawnPosition);
        game.Frames(WatchedFrames);
        return new MatchView(
            [.. thrower.SetOfLines.Select(chain => InTheOpen(chain).Where(before.ContainsKey).Select(See).ToList())],
            thrower.Player.Transform.Position,
            Seated(thrower.PivotForNewBalls),
            Seated(thrower.PivotForNextBalls) ?? SKColors.White);

        SeenOrb See(BallControl ball) => new(
            ball.Transform.DrawnPosition,
            (ball.Transform.DrawnPosition - before[ball]) / (WatchedFrames * Play.FrameLength),
            ball.Color,
            (float)ball.c / ball.ccObject.SetOfPoints.Count);
    }

    /// <summary>Whether a shot straight at the orb reaches it before any other, but for neighbours of its colour.</summary>
    public bool IsInLineOfFire(SeenOrb target)
    {
        var direction = Vector2.Normalize(target.Position - Launcher);
        var first = Rows.SelectMany(row => row).MinBy(orb => DistanceToContact(orb, direction))!;
        return first.Color == target.Color && Vector2.Distance(first.Position, target.Position) < 1.5f * OrbDiameter;
    }

    private static IEnumerable<BallControl> InTheOpen(MainStart chain) =>
        chain.GeneratedBalls.Where(ball => ball.Look.IsRunning && ball.Name == HitState.Ball);

    private static SKColor? Seated(Transform seat) => seat.GameObject.GetAll<BallControl>().FirstOrDefault()?.Color;

    private float DistanceToContact(SeenOrb orb, Vector2 direction)
    {
        var along = Vector2.Dot(orb.Position - Launcher, direction);
        var slack = (OrbDiameter * OrbDiameter) - (Vector2.DistanceSquared(orb.Position, Launcher) - (along * along));
        return along > 0 && slack > 0 ? along - MathF.Sqrt(slack) : float.PositiveInfinity;
    }
}
