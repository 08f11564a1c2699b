/*
 * Checks a running match for states that must not last. OnFrame walks the thrower's chains and
 * hands each condition to Limit, which sums in lasted how long it has held without a break and
 * logs an error past its limit, with Describe printing the chain. Every fifteenth frame, IsStray
 * also picks out a ball that has no place in the match.
 */
using Orbtrail.Match;

namespace Orbtrail.Tests;

/// <summary>Watches a match in every frame, and logs an error for anything that must never be.</summary>
internal sealed class ChainInspector(ControlOfPl thrower) : Component
{
    private const float DeepestOverlap = 0.05f;
    private const int FramesBetweenRollCalls = 15;

    private readonly Dictionary<(MainStart, string), float> lasted = [];

    protected internal override void OnFrame()
    {
        foreach (var chain in thrower.SetOfLines)
        {
            // Orbs that have fallen into the pit wait there, unseen, for the run-out.
            var gaps = Enumerable.Range(0, Math.Max(0, chain.Count - 1))
                .Where(index => chain[index].c < chain.Track.SetOfPoints.Count - 1).Select(chain.GapBehind).DefaultIfEmpty(1);
            // A chain with no pair to measure gives 1, which passes both gap checks, as 1 is above
            // 0 and above 1 - 0.05 = 0.95.
            var tightest = gaps.Min();
            Limit(chain, "out of order", tightest <= 0, 0);
            Limit(chain, "overlapping", tightest < 1 - DeepestOverlap, 1);
            Limit(chain, "stopped", chain is { Count: > 0, BaseSpeed: 0 } && !thrower.Require<BonuseCenter>().NoMove, 4);
            Limit(chain, "taking in a shot", chain.mode_IndexStop != MainStart.None, 0.8f);
        }

        if (Time.Frame % FramesBetweenRollCalls == 0 && GameObject.FindAll<BallControl>().FirstOrDefault(IsStray) is { } stray)
            Log.Error($"{stray} at {stray.Transform.Position} belongs nowhere.");
    }

    private static string Describe(MainStart chain) =>
        $"Speed {chain.BaseSpeed}, stop {chain.IndexStop}, slot {chain.mode_IndexStop}, lost {chain.GetOnce.Player_off}, places "
        + string.Join(' ', chain.GeneratedBalls.Select(ball => $"{ball.c + ball.t:F1}"));

    /// <summary>
    /// An enabled ball must be in its own chain's list; a disabled one must be loaded, next in
    /// line, or a shot whose speedCount is below 3.
    /// </summary>
    private bool IsStray(BallControl ball) => ball.Enabled
        ? !ball.msScript!.GeneratedBalls.Contains(ball)
        : ball != thrower.MoveBallStart && ball.Name != HitState.Next
            && ball.Get<ThrowBall>() is not { Enabled: true, speedCount: < 3 };

    private void Limit(MainStart chain, string state, bool holds, float seconds)
    {
        // A single frame without the state sets the sum back to zero, so separate short spells do
        // not add up.
        var total = lasted[(chain, state)] = holds ? lasted.GetValueOrDefault((chain, state)) + Time.Delta : 0;
        if (total > seconds)
            Log.Error($"In frame {Time.Frame} a chain has been {state} for {total} s. {Describe(chain)}");
    }
}
