using System.Diagnostics;
using Orbtrail.Desktop;

namespace Orbtrail.Bench;

/// <summary>
/// The processor time that the real executable takes during a match at the display's rate, against the bare loop's at the
/// same rate, and while it is minimised.
/// </summary>
internal sealed class ProcessorBenchmark : IBenchmark
{
    private const double RefreshRate = 60;

    /// <summary>About as many as the first level shows while it is watched.</summary>
    private const int Balls = 40, Labels = 3;

    private static readonly TimeSpan watched = TimeSpan.FromSeconds(4);

    /// <summary>The compiler goes on optimising for a moment after the last frame.</summary>
    private static readonly TimeSpan settling = TimeSpan.FromSeconds(2);

    public string Name => "processor";

    public async Task RunAsync(Report report)
    {
        var bare = BarePercentUsed();
        using var game = new RealGame { Display = new VirtualDisplay(), Variables = { ("SDL_AUDIO_DRIVER", "dummy") } };
        game.Display.StartWindowManager();
        game.Open("GameScene_1");
        var shown = await PercentUsedAsync(game);
        report.Figure($"bare loop at {RefreshRate} Hz, share of one processor", bare, "%");
        report.Figure("match shown, share of one processor", shown, "%");
        report.AtMost(1.3, "match shown against the bare loop", shown / bare, "x");

        game.Display.Drive("windowminimize", game.Window);
        game.WaitForLog("Window minimised");
        report.AtMost(2, "minimised, share of one processor", await PercentUsedAsync(game), "%");
        report.Figure("peak memory, back end included", game.Process.PeakMemory() / (double)(1 << 20), "MB");
        game.Quit();
    }

    /// <summary>The bare loop in this process, on the frames of a display that shows 60 pictures a second.</summary>
    private static double BarePercentUsed()
    {
        using var window = GameWindow.Open("Bare loop");
        using var bare = new BareLoop(window, "moss");
        Play(settling);
        var before = Environment.CpuUsage.TotalTime;
        Play(watched);
        return 100 * (Environment.CpuUsage.TotalTime - before) / watched;

        void Play(TimeSpan span)
        {
            var (period, clock) = (TimeSpan.FromSeconds(1 / RefreshRate), Stopwatch.StartNew());
            for (var frame = 1; clock.Elapsed < span; frame++)
            {
                bare.PlayFrame(Balls, Labels);
                if ((period * frame) - clock.Elapsed is { Ticks: > 0 } early)
                    Thread.Sleep(early);
            }
        }
    }

    private static async Task<double> PercentUsedAsync(RealGame game)
    {
        await Task.Delay(settling);
        var before = game.Process.ProcessorTime;
        await Task.Delay(watched);
        return 100 * (game.Process.ProcessorTime - before) / watched;
    }
}
