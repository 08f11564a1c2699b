using System.Numerics;
using Orbtrail.Engine;
using Orbtrail.Match;
using SkiaSharp;

namespace Orbtrail.Harness;

/// <summary>
/// Plays a match as a person does: it sees what <see cref="MatchView"/> shows, and acts only through the pointer.
/// </summary>
public class OrbPlayer(Play game)
{
    /// <summary>What a player has learnt of a shot's speed, in world units per second.</summary>
    private const float ShotSpeed = 19;

    /// <summary>A swap must promise this much more than the ball at hand.</summary>
    private const float SwapMargin = 1;

    private bool hasSwapped;

    protected Play Game => game;

    protected ControlOfPl Thrower { get; } = game.Find<ControlOfPl>();

    /// <summary>Plays until the match has been handed over.</summary>
    public MatchOutcome PlayToEnd(float seconds = 600)
    {
        var flow = game.Find<InGame>();
        var limit = game.Clock.GetUtcNow().AddSeconds(seconds);
        while (flow.Outcome == MatchOutcome.Undecided)
        {
            if (game.Clock.GetUtcNow() > limit)
                throw new PlayException($"The match in {game.Scene} did not end within {seconds} s.");
            TakeTurn();
        }

        return flow.Outcome;
    }

    /// <summary>Watches for a moment, then throws or swaps if the launcher is loaded and there is something to hit.</summary>
    public virtual void TakeTurn()
    {
        var view = MatchView.Watch(game, Thrower);
        if (view.Loaded is not { } loaded || Aims(view, loaded).MaxBy(aim => aim.Worth) is not { } best)
            return;

        var swaps = !hasSwapped && loaded != SKColors.White
            && Aims(view, view.Next).Any(aim => aim.Worth > best.Worth + SwapMargin);
        hasSwapped = swaps;
        if (swaps)
            game.Click(ToPixel(view.Launcher));
        else
            Throw(view.Launcher, best.Point);
    }

    protected virtual bool Notices(SeenOrb orb) => true;

    /// <summary>Clicks at a point of the world. A player with limits misses here.</summary>
    protected virtual void Throw(Vector2 launcher, Vector2 point) => game.Click(ToPixel(point));

    protected Vector2 ToPixel(Vector2 point) => game.Run(() => Camera.Main!.WorldToScreen(point));

    private IEnumerable<Aim> Aims(MatchView view, SKColor color)
    {
        foreach (var row in view.Rows)
        {
            for (var index = 0; index < row.Count; index++)
            {
                var orb = row[index];
                var point = orb.Position + (orb.Velocity * Vector2.Distance(view.Launcher, orb.Position) / ShotSpeed);
                if (Notices(orb) && view.IsInLineOfFire(orb))
                    yield return new Aim(point, Worth(view, row, index, color));
            }
        }
    }

    /// <summary>
    /// A match is worth most, the more so near the pit or when it sets off a combo; next best is making a pair.
    /// </summary>
    private static float Worth(MatchView view, List<SeenOrb> row, int index, SKColor color)
    {
        var (first, last) = RunAround(view, row, index);
        var length = last - first + 1;
        var urgency = row[index].Progress;
        if (color == SKColors.White)
            return length + urgency;
        if (row[index].Color != color)
            return -length - urgency;
        if (length == 1)
            return 1 + urgency;

        var joinsLikeColors = first > 0 && last < row.Count - 1 && row[first - 1].Color == row[last + 1].Color;
        return 4 + (0.3f * length) + (3 * urgency) + (joinsLikeColors ? 2 : 0);
    }

    private static (int First, int Last) RunAround(MatchView view, List<SeenOrb> row, int index)
    {
        var (first, last) = (index, index);
        while (first > 0 && Belong(row[first - 1], row[first]))
            first--;
        while (last < row.Count - 1 && Belong(row[last], row[last + 1]))
            last++;
        return (first, last);

        bool Belong(SeenOrb a, SeenOrb b) =>
            a.Color == b.Color && Vector2.Distance(a.Position, b.Position) < 1.5f * view.OrbDiameter;
    }

    private sealed record Aim(Vector2 Point, float Worth);
}
