/*
 * Times the same read of the top 100 against two servers that differ in their number of players,
 * and limits the ratio of the two medians. Both boards are filled before the first read, and the
 * early reads are kept out of the results.
 */
using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Bench;

/// <summary>Reading the top 100 should take no longer on a large board than on a small one.</summary>
internal sealed class LeaderboardBenchmark : IBenchmark
{
    private const int Few = 1_000;
    private const int Many = 100_000;
    private const int Top = 100;
    private const int WarmUpReads = 300;
    private const int Reads = 1000;

    public string Name => "leaderboard";

    public async Task RunAsync(Report report)
    {
        await using var smallServer = await BenchServer.StartAsync();
        await using var largeServer = await BenchServer.StartAsync();
        var (small, large) = (Populate(smallServer, Few), Populate(largeServer, Many));
        var (smallTimings, largeTimings, warmUp) = (new Timings(), new Timings(), new Timings());

        // In turns, so that whatever else the machine is doing slows both alike.
        for (int read = -WarmUpReads; read < Reads; read++)
        {
            // Negative numbers are the warm-up: reads -300 to -1 of both servers go to one Timings
            // that is never reported, and reads 0 to 999 to the two that are.
            await ReadTopAsync(small, read < 0 ? warmUp : smallTimings);
            await ReadTopAsync(large, read < 0 ? warmUp : largeTimings);
        }

        report.Figure($"top {Top} of {Few:N0} players, median", smallTimings.Median, "ms");
        report.Figure($"top {Top} of {Many:N0} players, median", largeTimings.Median, "ms");
        report.AtMost(2, "ratio", largeTimings.Median / smallTimings.Median);
    }

    private static ApiClient Populate(BenchServer server, int count)
    {
        // Seeded with the count, so a board of a given size gets the same countries and scores in
        // each run.
        var random = new Random(count);
        var countries = Enum.GetValues<Flag>();
        var uids = server.Operator.CreatePlayers(Enumerable.Range(1, count).Select(number => new NewPlayer($"Player {number}")
        {
            Country = countries[random.Next(countries.Length)],
            Xp = random.Next(1, 20_000),
        }));
        return server.SignIn(uids[0]);
    }

    private static async Task ReadTopAsync(ApiClient player, Timings timings)
    {
        var rows = await timings.Measure(() => player.Read("Leaderboards/XP/World", $"?orderBy=Score&limitToLast={Top}"));
        // A short answer would pass for a quick one, so it ends the benchmark; so does an empty
        // one, as null is unequal to 100.
        if (rows?.AsObject().Count != Top)
            throw new InvalidOperationException($"The board didn't give {Top} rows.");
    }
}
