/*
 * Measures how long a small request takes while eight reads of the whole league table are under
 * way, with 1,000 players in the table and with 50,000. Each round starts the reads, sends one
 * wallet request as another player and waits for them all. Rounds alternate between the two
 * servers after a discarded one on each, and only the ratio of the wallet's waits has a limit.
 */
using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Bench;

/// <summary>
/// A busy day's league table: the game reads it whole, and each read should hold up the other players' requests no longer on
/// a large table than on a small one.
/// </summary>
internal sealed class LeagueTableBenchmark : IBenchmark
{
    private const int Few = 1_000;
    private const int Many = 50_000;
    private const int Readers = 8;
    private const int Rounds = 20;

    public string Name => "league-table";

    public async Task RunAsync(Report report)
    {
        await using var smallServer = await BenchServer.StartAsync();
        await using var largeServer = await BenchServer.StartAsync();
        var (small, large) = (Populate(smallServer, Few), Populate(largeServer, Many));
        var (smallReads, largeReads, smallWaits, largeWaits) = (new Timings(), new Timings(), new Timings(), new Timings());

        await RoundAsync(small, new Timings(), new Timings());
        await RoundAsync(large, new Timings(), new Timings());
        for (int round = 0; round < Rounds; round++)
        {
            await RoundAsync(small, smallReads, smallWaits);
            await RoundAsync(large, largeReads, largeWaits);
        }

        report.Figure($"table of {Few:N0} players, median read", smallReads.Median, "ms");
        report.Figure($"table of {Many:N0} players, median read", largeReads.Median, "ms");
        report.Figure($"a wallet beside {Readers} reads of {Few:N0}, median", smallWaits.Median, "ms");
        report.Figure($"a wallet beside {Readers} reads of {Many:N0}, median", largeWaits.Median, "ms");
        // A small wait under 1 ms counts as 1, so that noise in a tiny divisor doesn't decide the
        // result: medians of 0.2 and 1.5 ms give 1.5, not 7.5.
        report.AtMost(2, "ratio of the wallet's waits", largeWaits.Median / Math.Max(smallWaits.Median, 1));
    }

    private static Table Populate(BenchServer server, int count)
    {
        var random = new Random(count);
        var uids = server.Operator.CreatePlayers(Enumerable.Range(1, count).Select(number => new NewPlayer($"Player {number}")));
        foreach (var uid in uids)
            server.Operator.EnterLeagueScore(uid, random.Next(1, 100_000));
        // The first two players become reader and bystander, so the count must be at least two.
        return new Table(server.Operator.CurrentLeague!, server.SignIn(uids[0]), server.SignIn(uids[1]));
    }

    // The bystander's request is sent once the readers' are under way.
    private static async Task RoundAsync(Table table, Timings reads, Timings waits)
    {
        var league = new { leagueName = table.League };
        // The list starts all the reads here. Left lazy, they would start only at WhenAll, after
        // the wallet's answer had come.
        var reading = Enumerable.Range(0, Readers)
            .Select(_ => reads.Measure(() => table.Reader.Post<Dictionary<string, LeaguePlayer>>(GameRoutes.LeagueScores, league)))
            .ToList();
        await Task.Delay(5);
        await waits.Measure(() => table.Bystander.Post<WalletInfo>(GameRoutes.WalletInfo));
        // Waiting for the reads keeps them from running on into the next round and slowing the
        // other server's figures.
        await Task.WhenAll(reading);
    }

    private sealed record Table(string League, ApiClient Reader, ApiClient Bystander);
}
