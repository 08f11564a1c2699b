namespace Orbtrail.Bench;

/// <summary>The processor time that the real executable takes during a match, shown and minimised.</summary>
internal sealed class MinimisedBenchmark : IBenchmark
{
    private static readonly TimeSpan watched = TimeSpan.FromSeconds(4);

    /// <summary>The compiler goes on optimising for a moment after the last frame.</summary>
    private static readonly TimeSpan settling = TimeSpan.FromSeconds(2);

    public string Name => "minimised";

    public async Task RunAsync(Report report)
    {
        using var game = new RealGame { Display = new VirtualDisplay(), Variables = { ("SDL_AUDIO_DRIVER", "dummy") } };
        game.Display.StartWindowManager();
        game.Open("GameScene_1");
        report.Figure("shown, share of one processor", await PercentUsedAsync(game), "%");

        game.Display.Drive("windowminimize", game.Window);
        game.WaitForLog("Window minimised");
        report.AtMost(2, "minimised, share of one processor", await PercentUsedAsync(game), "%");
        report.Figure("peak memory, back end included", game.Process.PeakMemory() / (double)(1 << 20), "MB");
        game.Quit();
    }

    private static async Task<double> PercentUsedAsync(RealGame game)
    {
        await Task.Delay(settling);
        var before = game.Process.ProcessorTime;
        await Task.Delay(watched);
        return 100 * (game.Process.ProcessorTime - before) / watched;
    }
}
