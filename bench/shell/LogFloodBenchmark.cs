using System.Diagnostics;
using Orbtrail.Engine;
using Orbtrail.Online;

namespace Orbtrail.Bench;

/// <summary>A flood of errors while the log goes to the back end: the frame that logs them, and a request sent after.</summary>
internal sealed class LogFloodBenchmark : IBenchmark
{
    private const int Errors = 2000;

    public string Name => "log-flood";

    public Task RunAsync(Report report)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Load("MainMenu");
        game.WaitForReplies();
        game.ExpectError("The lantern");

        // The first flood is for the compiler.
        Flood(game, Errors / 10);
        game.WaitForReplies();
        var flood = Flood(game, Errors);
        var start = Stopwatch.GetTimestamp();
        game.Await(() => GameAPI.GetMinAppVersion(null));
        var reply = Stopwatch.GetElapsedTime(start);
        game.WaitForReplies();

        report.AtMost(400, "main thread for each forwarded error", flood.TotalMicroseconds / Errors, "µs");
        report.AtMost(250, "a request sent just after 2,000 errors", reply.TotalMilliseconds, "ms");
        return Task.CompletedTask;
    }

    private static TimeSpan Flood(Play game, int errors)
    {
        var start = Stopwatch.GetTimestamp();
        game.Run(() =>
        {
            for (var error = 0; error < errors; error++)
                Log.Error($"The lantern {error} went out");
        });
        return Stopwatch.GetElapsedTime(start);
    }
}
