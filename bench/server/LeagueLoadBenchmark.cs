/*
 * Runs 200 players at once against one server, each waiting for an answer before sending its next
 * request. Their tasks add to the same timings and failure count, and each returns the last score
 * that the server confirmed. Once all have finished, the league table is read and compared with
 * those scores.
 */
using System.Diagnostics;
using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Bench;

/// <summary>A crowd plays league matches at once, each reporting as fast as the server answers.</summary>
internal sealed class LeagueLoadBenchmark : IBenchmark
{
    private const int Players = 200;
    private const int ReportsEach = 100;

    /// <summary>The game gives up on a request after this long.</summary>
    private const int TimeOutMilliseconds = 8000;

    private readonly Timings timings = new();
    private int failures;

    public string Name => "league";

    public async Task RunAsync(Report report)
    {
        await using var server = await BenchServer.StartAsync();
        var uids = server.Operator.CreatePlayers(
            Enumerable.Range(1, Players).Select(number => new NewPlayer($"Player {number}")));
        var players = uids.Select(server.SignIn).ToList();

        var clock = Stopwatch.StartNew();
        // The scores come back in the order of the players, which is that of the uids, whichever
        // finishes first; the comparison with the table pairs them by that order.
        int[] scores = await Task.WhenAll(players.Select(PlayAsync));
        clock.Stop();

        var table = await players[0].Post<Dictionary<string, LeaguePlayer>>(
            GameRoutes.LeagueScores, new { leagueName = server.Operator.CurrentLeague });
        report.Figure($"requests by {Players} players", timings.Count);
        report.Figure("requests a second", timings.Count / clock.Elapsed.TotalSeconds);
        report.Figure("median answer", timings.Median, "ms");
        report.Figure("99th percentile", timings.Percentile(99), "ms");
        report.AtMost(TimeOutMilliseconds, "slowest answer", timings.Percentile(100), "ms");
        report.AtMost(0, "failed requests", failures);
        // A player who isn't in the table yields null, which equals no score, so absent and
        // differing scores are both counted.
        report.AtMost(0, "scores missing from the table", uids.Zip(scores).Count(
            played => table.GetValueOrDefault(played.First)?.Score != played.Second));
    }

    /// <returns>The score of the last report.</returns>
    private async Task<int> PlayAsync(ApiClient player)
    {
        await player.Post<UserItems>(GameRoutes.SignUpReward);
        string game = await player.EnterLeague();
        int score = 0;
        for (int sent = 1; sent <= ReportsEach; sent++)
        {
            // The last argument rises with each report: 3, 6 and so on to 300. A failed report
            // leaves the score at the last confirmed one, or at 0.
            if (await SendAsync(() => player.ReportRemoval(game, ScoreTypes.Default, 3, 3 * sent)) is { Succeeded: true } reply)
                score = reply.As<SurvivalScoreResult>().score;
        }

        await SendAsync(() => player.FinishLeague(game));
        return score;
    }

    private async Task<ApiReply> SendAsync(Func<Task<ApiReply>> request)
    {
        var reply = await timings.Measure(request);
        // Many players' requests can end on different threads at the same moment, where a plain
        // increment could lose a failure.
        if (!reply.Succeeded)
            Interlocked.Increment(ref failures);
        return reply;
    }
}
