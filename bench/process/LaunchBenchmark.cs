using System.Diagnostics;

namespace Orbtrail.Bench;

/// <summary>The real executable, from its launch in an empty data folder to the sign-in screen.</summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 5;

    /// <summary>Start-up shows the title for this long by design.</summary>
    private const double TitleSeconds = 1.5;

    public string Name => "launch";

    public Task RunAsync(Report report)
    {
        var (toTitle, toSignIn) = (new Timings(), new Timings());
        for (var launch = 0; launch < Launches; launch++)
        {
            using var game = new RealGame { Display = new VirtualDisplay() };
            var clock = Stopwatch.StartNew();
            game.Start();
            game.WaitForScene("Init");
            toTitle.Add(clock.Elapsed);
            game.WaitForScene("SignIn");
            toSignIn.Add(clock.Elapsed);
            game.Quit();
        }

        report.Figure("to the title, median", toTitle.Median / 1000, "s");
        report.Figure("to the sign-in screen, median", toSignIn.Median / 1000, "s");
        report.AtMost(1.5, $"beyond the title's {TitleSeconds} s", (toSignIn.Median / 1000) - TitleSeconds, "s");
        return Task.CompletedTask;
    }
}
