using System.Numerics;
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

    /// <summary>A level may cost this much more than the bare loop; a menu, with its many panels, a little more.</summary>
    private const double LevelTimes = 1.25, MenuTimes = 1.5;

    /// <summary>How much less steady than the bare loop's the frames of a level may be.</summary>
    private const double SteadinessMargin = 0.25;

    /// <summary>The window's sizes for a level: the game's own, and that of a usual large display.</summary>
    private static readonly Vector2[] levelSizes = [Screen.DesignSize, new(1920, 1080)];

    public string Name => "frames";

    public Task RunAsync(Report report)
    {
        using var window = GameWindow.Open("Frames");
        using var game = Shown.Veteran();
        Console.WriteLine($"  drawn with {window.Surface.Description}");
        game.Server.AddCrowd(150);
        game.Load("MainMenu");

        var (level, region) = game.BusiestLevel();
        List<BareLoop> bareLoops = [];
        try
        {
            var races = levelSizes.Select(size =>
            {
                window.Resize(size);
                var bare = new BareLoop(window, region);
                bareLoops.Add(bare);
                var race = new Race(window, game, bare);
                var shown = window.PixelSize;
                Level(report, race, game.EnterLevel(level), $"level {level} at {shown.X}×{shown.Y}");
                game.Load("MainMenu");
                return race;
            }).ToList();

            // The menus race the bare loop of the level at the game's own size.
            window.Resize(Screen.DesignSize);
            var menus = races[0];
            menus.Show(seconds: 1);
            menus.Run(() => game.Frames(MenuFrames)).Tell(report, "main menu", MenuTimes);
            Leaderboard(report, menus, game);
        }
        finally
        {
            // On this thread, while the window's context is there: none of their pictures is left to the collector.
            bareLoops.ForEach(static bare => bare.Dispose());
        }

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
        result.Tell(report, name, LevelTimes);
        var (steadiness, bareSteadiness) = (result.Game.Steadiness, result.Bare.Steadiness);
        report.Figure("bare loop, 99th percentile against median", bareSteadiness, "x");
        report.AtMost(bareSteadiness + SteadinessMargin, $"{name}, 99th percentile against median", steadiness, "x");
        report.AtMost(0, $"{name}, full garbage collections", GC.CollectionCount(2) - fullCollections);

        IEnumerable<BallControl> Balls() => thrower.SetOfLines.SelectMany(chain => chain.GeneratedBalls);
    }

    private static void Leaderboard(Report report, Race race, Play game)
    {
        game.Tap("mainMenu.leaderboards");
        race.Show(seconds: 2);
        var list = game.Find<LeaderBoardScrollView>().scrollView;
        race.Run(() => game.Frames(MenuFrames)).Tell(report, "leaderboard", MenuTimes);
        race.Run(() =>
        {
            while (list.Position > 0)
            {
                game.Run(() => list.Offset += ScrolledUnitsPerFrame);
                game.Frames(1);
            }
        }).Tell(report, "scrolling leaderboard", MenuTimes);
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
