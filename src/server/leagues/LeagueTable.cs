using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>Each player's best score in a league.</summary>
internal static class LeagueTable
{
    /// <summary>Best first; of equal scores, the one that was reached first.</summary>
    public static List<Row> Standings(Session session, string league) =>
        session.Query<Row>("SELECT * FROM league_scores WHERE league = @league ORDER BY score DESC, time, uid", new { league });

    /// <summary>The bonus winners drawn when the league was settled, in the table's order.</summary>
    public static List<Row> Drawn(Session session, string league) => session.Query<Row>(
        "SELECT * FROM league_scores WHERE league = @league AND drawn = 1 ORDER BY score DESC, time, uid", new { league });

    public static bool IsSettled(Session session, string league) =>
        session.Find<bool>("SELECT settled FROM leagues WHERE id = @league", new { league });

    /// <summary>A match counts for the league in which it ended, unless that league's table has become final since.</summary>
    /// <returns>Whether the table changed.</returns>
    public static bool Enter(Session session, Player player, int score, DateTimeOffset start, DateTimeOffset end)
    {
        if (LeagueSchedule.At(session, end) is not { } league || league != LeagueSchedule.Current(session))
            return false;
        if (IsSettled(session, league.Id) || score <= BestScore(session, league.Id, player.Uid))
            return false;

        var row = new Row
        {
            League = league.Id,
            Uid = player.Uid,
            Score = score,
            UserName = player.IsRegistered ? player.UserName : "Player",
            Rank = session.Content.RankOf(player).ToString(),
            Time = int.CreateSaturating((end - HongKongTime.StartOf(league.Date)).TotalSeconds),
            TimePlayed = (int)(end - start).TotalSeconds,
            StartedAt = start.ToUnixTimeMilliseconds(),
        };
        session.Execute(
            """
            INSERT OR IGNORE INTO leagues (id) VALUES (@League);
            REPLACE INTO league_scores (league, uid, score, userName, rank, time, timePlayed, startedAt)
            VALUES (@League, @Uid, @Score, @UserName, @Rank, @Time, @TimePlayed, @StartedAt)
            """,
            row);
        session.ChangedNodes.Add([DatabaseRoots.Leaderboards]);
        player.Set(DatabasePath.Join("stats", "leagueHighScores", league.Id), score);

        // Any other league here is one whose result the game has yet to show.
        if (player.CurrentLeague.Length == 0)
            player.CurrentLeague = league.Id;
        return true;
    }

    /// <summary>The table as a node of the tree, which the game falls back on when the game server doesn't answer.</summary>
    public static JsonObject Read(Session session, string league) => JsonTree.Of(
        Standings(session, league),
        row => row.Uid,
        row => new JsonObject { ["Score"] = row.Score, ["UserName"] = row.UserName, ["Rank"] = row.Rank, ["Time"] = row.Time });

    private static int? BestScore(Session session, string league, string uid) =>
        session.Find<int?>("SELECT score FROM league_scores WHERE league = @league AND uid = @uid", new { league, uid });

    /// <summary>A row of <c>league_scores</c>.</summary>
    public sealed class Row
    {
        public required string League { get; init; }
        public required string Uid { get; init; }
        public required string UserName { get; init; }
        public required string Rank { get; init; }
        public int Score { get; init; }
        public int Time { get; init; }
        public int TimePlayed { get; init; }
        public long StartedAt { get; init; }
        public int Place { get; set; }
        public bool Drawn { get; set; }
        public long PrizeCents { get; set; }
    }
}
