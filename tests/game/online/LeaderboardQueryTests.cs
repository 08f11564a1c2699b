/*
 * Checks how FirebaseDB_Leaderboards turns database rows and server replies into boards: order,
 * length, score limit, faulty rows, and what happens when a request fails. Players and scores are
 * put in through the server's operator, or the network answers with prepared rows. Queries share
 * one guard that lets a single one run at a time, so a test must await one query before it starts
 * the next, unless the refusal is what it tests.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Online;
using Orbtrail.Server;
using Orbtrail.Services;

namespace Orbtrail.Tests;

public sealed class LeaderboardQueryTests : IDisposable
{
    private static readonly LeaderboardType europe = new(LeaderboardScoreType.SCORE, PlayerRegion.Europe, CharacterID.UNKNOWN);

    private readonly Play game = Play.SignedIn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABoardGivesItsBestHundredHighestFirst()
    {
        // P1 to P150 score 100 to 15000. The best hundred are P51 to P150, so the board runs from
        // 15000 down to 5100.
        game.Server.Operator.CreatePlayers(
            Enumerable.Range(1, 150).Select(n => new NewPlayer($"P{n}") { Country = Flag.Spain, HighScore = n * 100 }));

        Assert.Equal(Enumerable.Range(51, 100).Reverse().Select(n => n * 100L), Board().Select(row => row.score));
        // The limit is inclusive: 5000 is the score of P50, who leads the 50 rows that remain.
        var capped = Board(maxScore: 5000);
        Assert.Equal((50, "P50", Flag.Spain), (capped.Count, capped[0].username, capped[0].flag));
    }

    [Fact]
    public void AFaultyRowIsSkippedAndAnUnknownNameTakesTheDefault()
    {
        game.ExpectError("");
        // Row a has an unknown country and an unknown rank, and both take defaults. Row b has no
        // country and row c has a fractional score, so both are dropped. That makes four errors in
        // the log, and leaves d before a by score.
        game.Network.Answer(CloudRoutes.Database + "*", """
            {"a": {"Score": 1, "UserName": "A", "Country": "Atlantis", "Rank": "77"},
             "b": {"Score": 2, "UserName": "B", "Rank": "Druid"},
             "c": {"Score": 2.5, "UserName": "C", "Country": "Peru", "Rank": "Druid"},
             "d": {"Score": 3, "UserName": "D", "Country": "Peru", "Rank": "Druid"}}
            """);

        Assert.Equal(
            [("d", Flag.Peru, PlayerRank.Druid), ("a", Flag.NewZealand, PlayerRank.Shaman)],
            Board().Select(row => (row.UID, row.flag, row.rank)));
        Assert.Equal(4, game.Log.Count(entry => entry.Type == LogType.Error));
    }

    [Theory]
    [MemberData(nameof(SignInTests.Faults), MemberType = typeof(SignInTests))]
    public void ALeagueComesFromTheServerOrElseFromTheOldTable(Fault fault)
    {
        var admin = game.Server.Operator;
        // Scores and times of entry are chosen to give different orders, so the names alone tell
        // which source answered. The server's list rises by score: 100, 200, 300. The old table
        // gives the reverse of the order of entry.
        foreach (var (name, score) in new[] { ("First", 300), ("Second", 100), ("Third", 200) })
        {
            admin.EnterLeagueScore(admin.CreatePlayer(new NewPlayer(name)), score);
            game.Clock.Advance(TimeSpan.FromMinutes(1));
        }

        IEnumerable<string> Names() =>
            game.Await(() => FirebaseDB_Leaderboards.GetLeagueLeaderboardFromServer(europe, admin.CurrentLeague, 0))
                .data.Select(row => row.username);
        Assert.Equal(["Second", "Third", "First"], Names());

        game.Network.Fail(GameRoutes.LeagueScores, fault);
        Assert.Equal(["Third", "Second", "First"], Names());
        Assert.True(game.Logged("Old way of fetching!!"));
    }

    [Theory]
    [MemberData(nameof(SignInTests.Faults), MemberType = typeof(SignInTests))]
    public void OneQueryRunsAtATimeAndAFailureFreesTheWay(Fault fault)
    {
        game.Network.Fail(CloudRoutes.Database + "*", fault);
        // Started but not awaited, so it is still under way when the next query asks and is turned
        // away with iscomplete false.
        var first = game.Run(() => FirebaseDB_Leaderboards.GetLeaderboardFromServer(europe, 0));

        Assert.False(game.Await(() => FirebaseDB_Leaderboards.GetLeagueLeaderboardFromServer(europe, "L", 0)).iscomplete);
        Assert.Throws<CloudException>(() => game.Await(() => first));

        game.Network.Restore();
        // Board itself asserts completion, so this shows that the failed query released the guard.
        Assert.Empty(Board());
    }

    /// <summary>
    /// A maxScore of 0 sets no limit. The check of iscomplete keeps a refused query from passing as
    /// an empty board.
    /// </summary>
    private List<LeaderBoardItemData> Board(int maxScore = 0)
    {
        var result = game.Await(() => FirebaseDB_Leaderboards.GetLeaderboardFromServer(europe, maxScore));
        Assert.True(result.iscomplete);
        return result.data;
    }
}
