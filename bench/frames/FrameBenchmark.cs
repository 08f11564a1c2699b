using Orbtrail.Accounts;
using Orbtrail.Desktop;
using Orbtrail.Engine;
using Orbtrail.Match;

namespace Orbtrail.Bench;

/// <summary>
/// Whole frames of the game against the bare loop's. They take turns in one window, so that whatever else the machine
/// is doing slows both alike.
/// </summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int MenuFrames = 400;
    private const int MostMatchFrames = 3000;
    private const float ScrolledUnitsPerFrame = 16;

    /// <summary>The player only watches until a chain has come this far, so that the tracks are crowded.</summary>
    private const float CrowdedShare = 0.7f;

    public string Name => "frames";

    public Task RunAsync(Report report)
    {
        using var window = GameWindow.Open("Frames");
        using var game = Shown.Veteran();
        Console.WriteLine($"  drawn with {window.Surface.Description}");
        game.Server.AddCrowd(150);
        game.Load("MainMenu");

        var (level, region) = game.BusiestLevel();
        var race = new Race(window, game, new BareLoop(window, region));
        Level(report, race, game.EnterLevel(level), $"level {level}");
        game.Load("MainMenu");
        race.Show(seconds: 1);
        race.Run(() => game.Frames(MenuFrames)).Tell(report, "main menu", mostTimes: 2);
        Leaderboard(report, race, game);
        return Task.CompletedTask;
    }

    private static void Level(Report report, Race race, Play game, string name)
    {
        var (thrower, flow, player) = (game.Find<ControlOfPl>(), game.Find<InGame>(), new OrbPlayer(game));
        game.WaitUntil(() => Balls().Any(ball => ball.c > CrowdedShare * ball.ccObject.SetOfPoints.Count), seconds: 600);
        race.Labels = game.All<Label>().Count(label => label.IsRunning && label.Text != "");
        race.Balls = () => Balls().Count(ball => ball.Look.IsRunning);
        race.Show(seconds: 1);

        var fullCollections = GC.CollectionCount(2);
        var crowd = race.Balls();
        var result = race.Run(() =>
        {
            for (var turn = 0; turn < MostMatchFrames / 6 && flow.Outcome == MatchOutcome.Undecided; turn++)
                player.TakeTurn();
        });
        race.Balls = () => crowd;

        Console.WriteLine($"  {name}: {result.Game.Count} frames from {crowd} balls and {race.Labels} labels on");
        result.Tell(report, name, mostTimes: 1.5);
        report.Figure("bare loop, 99th percentile against median", result.Bare.Percentile(99) / result.Bare.Median, "x");
        report.AtMost(2, $"{name}, 99th percentile against median", result.Game.Percentile(99) / result.Game.Median, "x");
        report.AtMost(0, $"{name}, full garbage collections", GC.CollectionCount(2) - fullCollections);

        IEnumerable<BallControl> Balls() => thrower.SetOfLines.SelectMany(chain => chain.GeneratedBalls);
    }

    private static void Leaderboard(Report report, Race race, Play game)
    {
        game.Tap("mainMenu.leaderboards");
        race.Show(seconds: 2);
        var list = game.Find<LeaderBoardScrollView>().scrollView;
        race.Run(() => game.Frames(MenuFrames)).Tell(report, "leaderboard", mostTimes: 2);
        race.Run(() =>
        {
            while (list.Position > 0)
            {
                game.Run(() => list.Offset += ScrolledUnitsPerFrame);
                game.Frames(1);
            }
        }).Tell(report, "scrolling leaderboard", mostTimes: 2);
    }

    private sealed class Race(GameWindow window, Play game, BareLoop bare)
    {
        /// <summary>How many balls the bare loop draws in a frame.</summary>
        public Func<int> Balls { get; set; } = () => 0;

        public int Labels { get; set; }

        /// <summary>Plays without keeping the times.</summary>
        public void Show(float seconds) => Run(() => game.Seconds(seconds));

        public Result Run(Action play)
        {
            var result = new Result(new Timings(), new Timings());
            game.PlayFrame = seconds =>
            {
                result.Game.Measure(() => window.PlayFrame(game, seconds));
                var balls = Balls();
                result.Bare.Measure(() => bare.PlayFrame(balls, Labels));
            };
            play();
            game.PlayFrame = game.Engine.Tick;
            return result;
        }
    }

    private sealed record Result(Timings Game, Timings Bare)
    {
        public void Tell(Report report, string what, double mostTimes)
        {
            report.Figure($"{what}, median frame", Game.Median, "ms");
            report.Figure("bare loop, median frame", Bare.Median, "ms");
            report.AtMost(mostTimes, $"{what} against the bare loop", Game.Median / Bare.Median, "x");
        }
    }
}
