/*
 * Checks how a league closes at midnight in Hong Kong, twelve hours after the test clock starts:
 * the order of the table, the prizes by place, the drawn bonus winners and the names of the
 * leagues. Most tests fill a league with Play, move Clock past the end and then look at replies
 * and stored cents. No test calls for the settlement itself; it happens on the first request or
 * operator's read after the end. HoldTheTurn blocks writers, to show which reads go on without
 * them.
 */
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;
using Orbtrail.Contract;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

public sealed class ServerLeagueResultTests : ServerTest
{
    private static readonly object ThatLeague = new { leagueName = FirstLeague };

    [Fact]
    public async Task WhenTheDayEndsTheFiveBestAndTheDrawnWinnersArePaidOnce()
    {
        var players = Play(900, 500, 500, 700, 500, 500, 0);
        // A later, lower score must not replace the 900, or this player would drop from first
        // place.
        Operator.EnterLeagueScore(players[0].Uid, 100);
        // Nobody is drawn while the league is still running.
        Assert.Empty((await players[0].Post<Users>(GameRoutes.RandomLeague, ThatLeague)).users);
        Assert.Equal(0, Stored(players[0]).Cents);

        Clock.Advance(TimeSpan.FromHours(12));
        // This request settles the league. The restart and the second request then show that the
        // prizes aren't paid again.
        await Again(players[0]).Post(GameRoutes.LeagueScores, ThatLeague);
        await Restart();
        var reply = await Again(players[0]).Post(GameRoutes.LeagueScores, ThatLeague);
        var drawn = (await Again(players[0]).Post<Users>(GameRoutes.RandomLeague, ThatLeague)).users;

        // As the game finds its place: a stable ascending sort, reversed.
        string[] places =
            [.. reply.As<Dictionary<string, LeaguePlayer>>().OrderBy(row => row.Value.Score).Reverse().Select(row => row.Key)];
        // Reversing puts the last of several equal rows first, so the server has to send ties with
        // the later player first. The four players with 500 then rank in the order in which they
        // scored: 1, 2, 4, 5.
        Assert.Equal(new[] { 0, 3, 1, 2, 4, 5, 6 }.Select(index => players[index].Uid), places);
        Assert.Equal(2, drawn.Length);
        // Place counts from one, the array from zero.
        Assert.All(drawn, winner => Assert.Equal(winner.ID, places[winner.Place - 1]));
        // Places one to five earn fixed prizes in cents. Each draw adds 100, which is taken off
        // here because the test can't know who will be drawn.
        Assert.Equal(
            [1000, 500, 300, 200, 100, 0, 0],
            places.Select(uid => Operator.GetPlayer(uid).Cents - 100 * drawn.Count(winner => winner.ID == uid)));
        Assert.DoesNotContain("@", reply.Body + string.Concat(drawn.Select(winner => winner.Email)));
    }

    [Fact]
    public async Task AWinnerRecordIsTakenOnlyForThePlaceThatWasWonAndPaysNothing()
    {
        var players = Play(900, 800, 700, 600, 500, 400);
        // Place and score are both right, but the league hasn't ended yet.
        await Expect(Forbidden, Claim(players[0], place: 1, score: 900));
        Clock.Advance(TimeSpan.FromHours(12));
        // Reading the player after the end already settles the league, so the prize is in these
        // cents before any claim is made.
        long prize = Stored(players[1]).Cents;

        await Expect(Forbidden, Claim(players[1], place: 1, score: 800));
        await Expect(Forbidden, Claim(players[1], place: 2, score: 801));
        // Sixth place is true as well, but it wins no prize by place.
        await Expect(Forbidden, Claim(players[5], place: 6, score: 400));
        // A score below the real one is accepted, yet the record holds the server's own 800 and
        // not the 0 that was sent.
        await Expect(OK, Claim(players[1], place: 2, score: 0));

        var record = Assert.Single(Operator.ReadTree($"LeagueWinners/{FirstLeague}")!.AsObject());
        Assert.Equal((players[1].Uid, 800, prize), (record.Key, (int)record.Value!["Score"]!, Stored(players[1]).Cents));

        // The doubled braces are filled in and the single ones are JSON. The uid is sent between
        // slashes, and the record is still stored under the bare uid.
        Task<ApiReply> Claim(ApiClient player, int place, int score) => Again(player).Update(
            $"LeagueWinners/{FirstLeague}", $$"""{ "/{{player.Uid}}/": { "Place": {{place}}, "Score": {{score}} } }""");
    }

    [Fact]
    public async Task TheDailyScheduleTurnsAtMidnightInHongKong()
    {
        var ada = Join("ada");
        var config = (await Stranger.Get(CloudRoutes.RemoteConfig)).As<Dictionary<string, string>>();
        // The setting is itself a string of JSON, so it's parsed a second time. Its dates are
        // written month first, while league names put the day first.
        var dates =
            JsonNode.Parse(config[RemoteConfigKeys.Leagues])!["items"]!.AsArray().Select(league => $"{league!["date"]}").ToList();
        Assert.Equal(["03/11/2027", "03/12/2027", "03/13/2027", "03/14/2027", "03/15/2027", "03/16/2027"], dates[3..9]);

        // One second before midnight the old league is still current; the single second added
        // below turns the day.
        Clock.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(1));
        Assert.StartsWith("2027-03-15T23:59:59.", (await Again(ada).Post<InfoData>(GameRoutes.HKTime)).datetime);
        await Again(ada).Post(GameRoutes.PlayerLeague);
        Assert.Equal(FirstLeague, Stored(ada).CurrentLeague);

        Clock.Advance(TimeSpan.FromSeconds(1));
        await Again(ada).Post(GameRoutes.PlayerLeague);
        Assert.Equal("Daily_16_03_2027", Stored(ada).CurrentLeague);
    }

    [Fact]
    public void TheOperatorsLeagueLastsUntilTheNextOneStarts()
    {
        Operator.SetRemoteConfig(RemoteConfigKeys.Leagues, new[]
        {
            new { name = "Spring-Cup A/B", date = "03/01/2027" },
            new { name = "Misspelt", date = "3/2/2027" },
            new { name = "Next", date = "03/18/2027" },
        });
        // The unpadded date of the second entry isn't taken. Otherwise that league would have
        // started a day after the first and would be the current one here.
        var ada = Play(100)[0];

        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(("Spring_Cup_A_B_01_03_2027", 0), (Operator.CurrentLeague, Stored(ada).Cents));
        Clock.Advance(TimeSpan.FromDays(1));
        // A lone player gets 1000 for first place and 100 from the draw, in which the same player
        // isn't drawn twice.
        Assert.Equal(("Next_18_03_2027", 1100), (Operator.CurrentLeague, Stored(ada).Cents));
    }

    // A busy day's table takes a while to read, and is read beside the transactions: neither waits for the other.
    [Fact]
    public async Task TheTablesAreReadWhileAnotherRequestTakesItsTurn()
    {
        var players = Play(300, 200);
        // A read that needed the turn to write would wait here until the scope ends, and the scope
        // can't end before the read returns.
        await using (await HoldTheTurn(players[0].Uid))
        {
            var table = await players[1].Post<Dictionary<string, LeaguePlayer>>(GameRoutes.LeagueScores, ThatLeague);
            var node = await players[1].Read($"Leaderboards/SCORE/League/{FirstLeague}", "?orderBy=Score&limitToLast=1");
            Assert.Equal([200, 300], table.Values.Select(row => row.Score));
            Assert.Equal([players[0].Uid], node!.AsObject().Select(row => row.Key));
        }
    }

    // Like the table, the drawn winners of a settled league are read beside the transactions.
    [Fact]
    public async Task TheBonusWinnersAreReadWhileAnotherRequestTakesItsTurn()
    {
        var players = Play(300, 200, 100);
        Clock.Advance(TimeSpan.FromHours(12));
        var reader = Again(players[1]);
        // Settles the league while the turn is still free, because settling has to write.
        await reader.Post(GameRoutes.LeagueScores, ThatLeague);
        await using (await HoldTheTurn(players[0].Uid))
        {
            var drawn = (await reader.Post<Users>(GameRoutes.RandomLeague, ThatLeague)).users;
            Assert.Equal(2, drawn.Length);
            Assert.All(drawn, winner => Assert.Equal(players[winner.Place - 1].Uid, winner.ID));
        }
    }

    /// <summary>Has an operator's edit of the player hold the one turn to write until the scope ends.</summary>
    private async Task<IAsyncDisposable> HoldTheTurn(string uid)
    {
        var inside = new SemaphoreSlim(0);
        var release = new ManualResetEventSlim();
        var holding = Task.Run(() => Operator.EditPlayer(uid, _ =>
        {
            // Reports that the edit is under way, then blocks its thread. Task.Run keeps that from
            // being the test's own thread.
            inside.Release();
            release.Wait();
        }));
        // Without this wait the caller could start reading before the turn is taken, and the test
        // would prove nothing.
        await inside.WaitAsync();
        return new TurnHeld(inside, release, holding);
    }

    private sealed class TurnHeld(SemaphoreSlim inside, ManualResetEventSlim release, Task holding) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            release.Set();
            // The edit has to end before the two signals are disposed, as it may still be using
            // them. Awaiting it also passes on any exception it threw.
            await holding;
            inside.Dispose();
            release.Dispose();
        }
    }

    [Fact]
    public async Task AReadOfTheTableAsTheFirstRequestAfterTheDayEndsSettlesTheLeagueFirst()
    {
        var players = Play(300, 200);
        Clock.Advance(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(1));
        // Made before midnight, so that the read of the table is the first request after it.
        var reader = Again(players[1]);
        Clock.Advance(TimeSpan.FromMinutes(2));

        await reader.Post<Dictionary<string, LeaguePlayer>>(GameRoutes.LeagueScores, ThatLeague);

        // Looks into the file directly, because a look through the operator could settle the
        // league by itself and hide a failure.
        using var database = new SqliteConnection($"Data Source={DataFile("back-end.db")};Mode=ReadOnly;Pooling=false");
        Assert.Equal(1, database.ExecuteScalar<int>("SELECT settled FROM leagues"));
    }

    // A device's own back end keeps the device's clock, which its player may set a day back and forward again.
    [Fact]
    public async Task TodaysLeagueStaysOpenAndUnpaidWhileTheClockIsPutBackADay()
    {
        var players = Play(300, 200);
        var now = Clock.GetUtcNow();
        Clock.AdjustTime(now.AddDays(-1));
        Assert.Equal("Daily_14_03_2027", Operator.CurrentLeague);
        // A request made on the earlier day must not close the league of the later one.
        await Expect(OK, Again(players[0]).Post(GameRoutes.PlayerLeague));

        Clock.AdjustTime(now);
        var status = await Again(players[1]).Post<EventInfo>(GameRoutes.Events + "league");
        Assert.Equal((true, false), (status.enabled, status.finished));
        Assert.Equal([0, 0], players.Select(player => Stored(player).Cents));

        Clock.Advance(TimeSpan.FromHours(12));
        // First place pays 1000 and the draw 100: with two players and two draws, each is drawn
        // once.
        Assert.Equal(1100, Stored(players[0]).Cents);
    }

    /// <summary>One player for each score, a second apart.</summary>
    private ApiClient[] Play(params int[] scores) =>
    [
        .. scores.Select((score, index) =>
        {
            var player = Join($"player{index}");
            Operator.EnterLeagueScore(player.Uid, score);
            // Gives each score its own time, which decides the order among equal scores.
            Clock.Advance(TimeSpan.FromSeconds(1));
            return player;
        }),
    ];
}
