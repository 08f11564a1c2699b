/*
 * Checks over HTTP what the back end's JSON tree lets a client read, write, query and watch. Each
 * test joins players through the base class, sends requests as one of them, and compares the
 * answers with what the operator set up or can read back. Refusals are paired with a similar
 * request that succeeds, so that a test can't pass merely because everything is refused. Besides
 * the tree's own routes, the tests use game routes to change what a player holds.
 */
using System.Net.ServerSentEvents;
using System.Text.Json.Nodes;
using Orbtrail.Contract;
using Orbtrail.Server;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

public sealed class ServerTreeTests : ServerTest
{
    [Fact]
    public async Task APlayerReadsOnlyTheirOwnNodesTheBoardsAndTheUsedCodes()
    {
        // The cents come back as a decimal amount of dollars: 1025 is read as 10.25 below.
        var (ada, bob) = (Join("ada", player => player.Cents = 1025), Join("bob"));
        Operator.ImportOldProfile(ada.Uid, "Old Ada", Flag.NewZealand);

        Assert.Equal(10.25, (double?)await ada.Read($"users/{ada.Uid}/items/usd"));
        Assert.Equal(126, (int?)await ada.Read($"userspublic/{ada.Uid}/flag"));
        // An allowed path with nothing in it answers null, which differs from the refusal that a
        // closed path gets.
        foreach (string empty in new[] { $"users/{ada.Uid}/no/such", "UsedPromoCodes", "Leaderboards/XP/World" })
            Assert.Null(await ada.Read(empty));

        // Covers the root, a whole collection, another player's nodes, a player's own logs, which
        // they may write but not read, and two paths that climb from Ada's node to Bob's, one with
        // its slashes percent-encoded.
        string[] closed =
        [
            "", "users", $"users/{bob.Uid}", $"users/{bob.Uid}/settings/email", $"userspublic/{bob.Uid}", "LeagueWinners",
            $"GameLogs/{ada.Uid}", $"users/{ada.Uid}/../{bob.Uid}", $"users/{ada.Uid}%2F..%2F{bob.Uid}",
        ];
        foreach (string path in closed)
        {
            await Expect(Forbidden, ada.Get(CloudRoutes.Database + path));
            // Watching must be closed wherever reading is, or the event stream would give away the
            // same values.
            await Expect(Forbidden, ada.Get(CloudRoutes.DatabaseEvents + path));
            // Without a token the answer is Unauthorized even for a closed path, so signing in is
            // asked for before the path is judged.
            await Expect(Unauthorized, Stranger.Get(CloudRoutes.Database + path));
        }
    }

    [Fact]
    public async Task NoWriteRaisesAnythingAndAnUpdateIsAllOrNothing()
    {
        var (ada, bob) = (Join("ada"), Join("bob"));
        // The one write a player may make here. Its path has a slash at both ends, and the
        // timestamp between them is stored as a single key.
        string log = $$"""
            "/GameLogs/{{ada.Uid}}/2027-03-15T12:00:00+08:00/": { "LogMessage": "Oops" }
            """;
        // Each entry is one forbidden write: a balance, a deletion, a public name, a board score,
        // a league prize, a log under Bob's name, and a used code.
        string[] denied =
        [
            $$""" "users/{{ada.Uid}}/items/coins": 999 """,
            $$""" "users/{{ada.Uid}}": null """,
            $$""" "userspublic/{{ada.Uid}}/username": "x" """,
            $$""" "Leaderboards/XP/World/{{ada.Uid}}": { "Score": 999 } """,
            $$""" "LeagueWinners/{{FirstLeague}}/{{ada.Uid}}": { "Score": 0, "Place": 1 } """,
            $$""" "GameLogs/{{bob.Uid}}/now": { "LogMessage": "Framed" } """,
            $$""" "UsedPromoCodes/FIRSTORB": "{{ada.Uid}}" """,
        ];
        foreach (string write in denied)
            await Expect(Forbidden, ada.Update("", $"{{ {log}, {write} }}"));
        // Each refused update also held the permitted log, so an empty GameLogs shows that no half
        // of an update was kept.
        Assert.Null(Operator.ReadTree("GameLogs"));

        // The same log is accepted alone, so the refusals above were due to the other write.
        await Expect(OK, ada.Update("", $"{{ {log} }}"));
        Assert.Equal("Oops", (string?)Operator.ReadTree("GameLogs")![ada.Uid]!["2027-03-15T12:00:00+08:00"]!["LogMessage"]);
    }

    [Fact]
    public async Task RecordUploadsNeedTheOperatorsSettingAndStillCannotMintMoney()
    {
        var (ada, bob) = (Join("ada"), Join("bob"));
        Operator.EditSettings(settings => settings.AllowRecordUploads = true);

        // The update as a whole is accepted although it names money. The lines below show that the
        // avatar was kept and the dollars weren't.
        await Expect(
            OK, ada.Update($"users/{ada.Uid}/items/", """{ "avatarUnlocked": { "7": true }, "usd": 50, "gems": "x" }"""));
        // The setting opens only a player's own items, not Bob's.
        await Expect(Forbidden, ada.Update($"users/{bob.Uid}/items/", """{ "coins": 5 }"""));

        Assert.True((bool?)await ada.Read($"users/{ada.Uid}/items/avatarUnlocked/7"));
        Assert.Equal(0, (double?)await ada.Read($"users/{ada.Uid}/items/usd"));
        // The reward must come to exactly what the tables give, with nothing from the upload on
        // top.
        Assert.Equal(Economy.SignUpReward, await ada.Post<UserItems>(GameRoutes.SignUpReward));
    }

    [Fact]
    public async Task BoardsGiveTheBestOfTheWorldOrARegionInAscendingOrder()
    {
        // Scores run from 10 to 1500 in tens, and every third player is from Chile, the others
        // from Uganda.
        Operator.CreatePlayers(Enumerable.Range(1, 150).Select(number =>
            new NewPlayer($"Player {number}") { Xp = number * 10, Country = number % 3 == 0 ? Flag.Chile : Flag.Uganda }));
        var ada = Join("ada");

        // The limit keeps the highest 100, numbers 51 to 150, so the scores are 510 to 1500.
        Assert.Equal(Enumerable.Range(51, 100).Select(number => number * 10), await Scores("World", "&limitToLast=100"));
        // endAt includes its own value, so the three highest scores up to 500 end with 500 itself.
        Assert.Equal([480, 490, 500], await Scores("World", "&endAt=500&limitToLast=3"));
        // Chile's best two are numbers 147 and 150, hence 1470 and 1500.
        Assert.Equal([1470, 1500], await Scores("Americas", "&limitToLast=2"));
        Assert.Null(await ada.Read("Leaderboards/XP/Africa"));

        // Ada was given no country, yet her row says NewZealand and stands in Oceania. The exact
        // text also fixes the order of the fields.
        Operator.EditPlayer(ada.Uid, player => player.Xp = 151);
        Assert.Equal(
            """{"Score":151,"UserName":"ada","Country":"NewZealand","Rank":"Priest"}""",
            (await ada.Read($"Leaderboards/XP/Oceania/{ada.Uid}"))!.ToJsonString());

        // Reads the rows in the order the JSON object holds them, so the comparisons above check
        // the order as well as the scores.
        async Task<IEnumerable<int>> Scores(string region, string query) =>
            (await ada.Read($"Leaderboards/XP/{region}", $"?orderBy=Score{query}"))!.AsObject().Select(
                row => (int)row.Value!["Score"]!);
    }

    // Each would otherwise be read as another query: a value given twice as both joined by a comma, "1,000" as a thousand.
    [Theory]
    [InlineData("&endAt=500&endAt=600")]
    [InlineData("&endAt=1,000")]
    [InlineData("&limitToLast=1&limitToLast=2")]
    [InlineData("&limitToLast=1,0")]
    [InlineData("&orderBy=Rank")]
    public async Task AQueryThatSaysOneThingTwiceOrInAnotherFormIsRefused(string query)
    {
        Operator.CreatePlayers(Enumerable.Range(1, 12).Select(number => new NewPlayer($"Player {number}") { Xp = number * 100 }));
        var ada = Join("ada");
        // A well-formed query on the same board must succeed first, so that each refusal is down
        // to the added text.
        await Expect(OK, ada.Get($"{CloudRoutes.Database}Leaderboards/XP/World?orderBy=Score&endAt=1000&limitToLast=10"));

        await Expect(BadRequest, ada.Get($"{CloudRoutes.Database}Leaderboards/XP/World?orderBy=Score{query}"));
    }

    [Fact]
    public async Task AWatcherHearsTheValueAtOnceThenEachChangeUntilTheTokenExpires()
    {
        var ada = Join("ada");
        // Counts real seconds, not the fake clock's, so an event that never comes fails the test
        // instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var request = ada.NewRequest(HttpMethod.Get, $"{CloudRoutes.DatabaseEvents}users/{ada.Uid}/DeviceID");
        // Returns once the headers are in. Waiting for the whole body would block, since the
        // stream stays open.
        using var response = await ada.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        var parser = SseParser.Create(await response.Content.ReadAsStreamAsync());
        await using var events = parser.EnumerateAsync(patience.Token).GetAsyncEnumerator();

        // The first event carries the present value, null here, before anything has changed.
        Assert.Null(await Next());
        await ada.Post(GameRoutes.DeviceId, new { deviceId = "laptop" });
        Assert.Equal("laptop", await Next());
        // Changes another of Ada's nodes. The next event must still be "desktop", so this one
        // mustn't reach the watcher.
        await ada.Post(GameRoutes.SignUpReward);
        await ada.Post(GameRoutes.DeviceId, new { deviceId = "desktop" });
        Assert.Equal("desktop", await Next());
        // The token has run out after an hour, and the server then ends the stream, so there is no
        // further event to read.
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.False(await events.MoveNextAsync());

        async Task<string?> Next()
        {
            Assert.True(await events.MoveNextAsync());
            // Event data is JSON, so a literal null parses to a null node and gives a null string.
            return (string?)JsonNode.Parse(events.Current.Data);
        }
    }
}
