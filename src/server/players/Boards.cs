using System.Text.Json.Nodes;

namespace Orbtrail.Server;

/// <summary>The leaderboards by experience and by best score, for the world and for each region.</summary>
internal static class Boards
{
    private const string ScoreKey = "Score";

    public static Standing StandingOf(Session session, Player player) =>
        new(player.Uid, player.UserName, player.Country, session.Content.RankOf(player), player.Xp, player.HighScore);

    /// <summary>A player stands on a board once they have a name and something to show.</summary>
    public static void Update(Session session, Standing standing)
    {
        var (uid, userName, country, rank, xp, highScore) = standing;
        var scores = new[] { (Type: LeaderboardScoreType.XP, Score: xp), (Type: LeaderboardScoreType.SCORE, Score: highScore) };
        var rows =
            from region in new[] { PlayerRegion.World, CountryToRegion.ToRegion(country) }.Distinct()
            from board in scores
            where userName.Length > 0 && board.Score > 0
            select new { board = $"{board.Type}/{region}", uid, board.Score, userName, country = $"{country}", rank = $"{rank}" };

        session.Execute("DELETE FROM boards WHERE uid = @uid", new { uid });
        session.Execute("INSERT INTO boards VALUES (@board, @uid, @Score, @userName, @country, @rank)", rows.ToList());
        session.ChangedNodes.Add([DatabaseRoots.Leaderboards]);
    }

    /// <summary>A board as a node of the tree. A query by score reads only the rows that it keeps, from the index.</summary>
    public static JsonObject Read(Session session, string board, TreeQuery query)
    {
        var (endAt, limit) = query.OrderBy == ScoreKey ? (query.EndAt, query.LimitToLast) : (null, null);
        var rows = session.Query<Row>(
            """
            SELECT uid, score, userName, country, rank FROM boards WHERE board = @board AND score <= @endAt
            ORDER BY score DESC, uid DESC LIMIT @limit
            """,
            new { board, endAt = endAt ?? double.MaxValue, limit = limit ?? -1 });
        return JsonTree.Of(rows, row => row.Uid, row => new JsonObject
        {
            [ScoreKey] = row.Score,
            ["UserName"] = row.UserName,
            ["Country"] = row.Country,
            ["Rank"] = row.Rank,
        });
    }

    /// <summary>All that the boards show of a player.</summary>
    public sealed record Standing(string Uid, string UserName, Flag Country, PlayerRank Rank, int Xp, int HighScore);

    private sealed record Row(string Uid, long Score, string UserName, string Country, string Rank);
}
