using System.Diagnostics;
using Orbtrail.Desktop;
using Orbtrail.Match;

namespace Orbtrail.Bench;

/// <summary>The process's memory: with the bare loop alone, then with the game and its back end over many matches.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Matches = 50;
    private const int TurnsInAMatch = 100;

    /// <summary>Only so many frames are drawn, which uses the same pictures in a fraction of the time.</summary>
    private const int FramesPerPicture = 30;

    /// <summary>The allocators keep a few megabytes more or less from one moment to the next.</summary>
    private const double NoiseShare = 1.03;

    private const double Megabyte = 1 << 20;

    public string Name => "memory";

    public Task RunAsync(Report report)
    {
        using var window = GameWindow.Open("Memory");
        double barePeak;
        using (var bare = new BareLoop(window, "summit"))
        {
            for (var frame = 0; frame < 300; frame++)
                bare.PlayFrame(balls: 200, labels: 8);
            barePeak = Usage.Now().Peak;
        }

        using var game = Shown.Veteran();
        var played = 0;
        game.PlayFrame = seconds =>
        {
            game.Engine.Tick(seconds);
            if (played++ % FramesPerPicture == 0)
                window.Show(game.Engine);
        };
        game.Load("MainMenu");

        // The first rounds load all that there is to load and keep the compiler busy; growth is what comes after them.
        PlayMatches(game, 2 * Shown.Levels);
        var early = Usage.Now();
        PlayMatches(game, Matches);
        var late = Usage.Now();

        report.Figure("bare loop, peak", barePeak, "MB");
        report.Figure("game and back end, peak over every level", early.Peak, "MB");
        report.Figure($"peak after {Matches} more matches", late.Peak, "MB");
        report.AtMost(1.5, "peak against the bare loop", late.Peak / barePeak, "x");
        report.Figure("held once the garbage is collected, before", early.Held, "MB");
        report.Figure($"held after {Matches} more matches", late.Held, "MB");
        report.Figure("of that, growth in live objects", late.Objects - early.Objects, "MB");
        report.AtMost(NoiseShare, "held after against before", late.Held / early.Held, "x");
        return Task.CompletedTask;
    }

    private static void PlayMatches(Play game, int count)
    {
        for (var match = 0; match < count; match++)
        {
            var player = new OrbPlayer(game.EnterLevel((match % Shown.Levels) + 1));
            var flow = game.Find<InGame>();
            for (var turn = 0; turn < TurnsInAMatch && flow.Outcome == MatchOutcome.Undecided; turn++)
                player.TakeTurn();
            if (flow.Outcome == MatchOutcome.Undecided)
                game.WinWith(5000);
            game.WaitUntil(() => game.CanTap("result.continue"));
            game.Load("MainMenu");
        }
    }

    private sealed record Usage(double Peak, double Held, double Objects)
    {
        public static Usage Now()
        {
            var objects = GC.GetTotalMemory(forceFullCollection: true);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            using var process = Process.GetCurrentProcess();
            return new Usage(process.PeakWorkingSet64 / Megabyte, process.WorkingSet64 / Megabyte, objects / Megabyte);
        }
    }
}
