/*
 * Plays whole matches with a random player and checks that each ends once and in good order.
 * PlayMatch builds a level from its seed, adds a ChainInspector to the thrower and lets WildPlayer
 * play to the end. The matches run in parallel, each with its own rig and random source, and the
 * seed is put into the message of a failure.
 */
using Orbtrail.Match;
using Orbtrail.Scenes;

namespace Orbtrail.Tests;

public class RandomMatchTests
{
    /// <summary>Set ORBTRAIL_TEST_MATCHES for a longer run.</summary>
    private static readonly int matches =
        int.TryParse(Environment.GetEnvironmentVariable("ORBTRAIL_TEST_MATCHES"), out var count) ? count : 12;

    /// <summary>
    /// Covers a tunnel, a track that crosses itself on a bridge, and two tracks that cross.
    /// </summary>
    private static readonly TrackFile[][] layouts =
    [
        [Quick("M 70 140 H 1050 A 130 130 0 0 1 1050 400 H 100") with { Tunnels = Between(500, 140, 720, 140) }],
        [Quick("M 70 400 H900 A130 130 0 1 0 770 270 V450 q0 70 80 70 H1200") with { Bridges = Between(770, 310, 775, 475) }],
        [Quick("M 70 130 L 1200 480") with { Bridges = Between(520, 270, 760, 344) }, Quick("M 1210 130 L 80 480")],
    ];

    [Fact]
    public void MatchesWithWildAimSwapsAndEveryBonusAllEndInGoodOrder()
    {
        var outcomes = Enumerable.Range(0, matches).AsParallel().WithDegreeOfParallelism(3).Select(PlayMatch).ToList();

        // Both endings must occur among the seeds, or one of them would go untested.
        Assert.Contains(MatchOutcome.Won, outcomes);
        Assert.Contains(MatchOutcome.Lost, outcomes);
    }

    private static TrackFile Quick(string path) => MatchRig.Track(path) with { Balls = 36, StartBalls = 14, Speed = 28 };

    private static Stretch[] Between(float x1, float y1, float x2, float y2) => [new(new Spot(x1, y1), new Spot(x2, y2))];

    private static MatchOutcome PlayMatch(int seed)
    {
        var level = MatchRig.LevelOf(layouts[seed % layouts.Length]);
        // The layout changes with each seed and the number of colours, 2 to 4, with every third.
        // Seed 7 gives layout 7 % 3 = 1 and 2 + (7 / 3 % 3) = 4 colours.
        var colors = level.Colors[..(2 + (seed / layouts.Length % 3))];
        using var rig = new MatchRig(Play.Empty(new PlayOptions { Seed = seed }), level with { Colors = colors });
        var handOvers = 0;
        rig.Flow.Ended += _ => handOvers++;
        rig.Game.Run(() => rig.Thrower.With(new ChainInspector(rig.Thrower)));
        try
        {
            var outcome = new WildPlayer(rig, new Random(seed)).PlayToEnd();
            // Time for a second hand-over to show up, which the count would then reveal.
            rig.Game.Seconds(3);
            Assert.Equal(1, handOvers);
            return outcome;
        }
        catch (Exception failure)
        {
            throw new PlayException($"Seed {seed}: {failure.Message}");
        }
    }

    private sealed class WildPlayer(MatchRig rig, Random random) : OrbPlayer(rig.Game)
    {
        /// <summary>
        /// Drawn once per match, as the share of throws that go to a random point, so some matches
        /// are played well and others badly.
        /// </summary>
        private readonly double wildness = random.NextDouble();

        protected override void Throw(Vector2 launcher, Vector2 point)
        {
            // About one throw in six is preceded by a random bonus, and about one in five is
            // followed by a swap.
            if (rig.Bonuses.Enabled && random.Next(6) == 0)
                Game.Run(() => rig.Bonuses.Grant(random.GetItems(Enum.GetValues<BonusKind>(), 1)[0]));
            Game.Frames(random.Next(12));
            Game.Click(random.NextDouble() < wildness ? new Vector2(random.Next(1280), random.Next(100, 720)) : ToPixel(point));
            if (random.Next(5) == 0)
                rig.Swap();
        }
    }
}
