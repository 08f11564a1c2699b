/*
 * Builds leaderboard rows from database snapshots and from the game server's players. Snapshot
 * rows pass through Read, which insists on their fields, and ReadReversed, which leaves out
 * unreadable rows and turns the ascending order round. Server rows go straight to Row and keep
 * their order. Both ways meet in Row, so an unknown rank is treated the same.
 */
using System.Globalization;
using static Orbtrail.Online.FirebaseDB_Leaderboards;

namespace Orbtrail.Online;

/// <summary>Turns what the database and the game server deliver into leaderboard rows.</summary>
internal static class BoardRows
{
    /// <summary>Highest score first.</summary>
    public static List<LeaderBoardItemData> FromRegionalBoard(DataSnapshot board) => ReadReversed(board, board.Children, child =>
    {
        var row = Read<LeaderBoardItemData>(child);
        // A row without a country is dropped through Required, while a country the game does not
        // know leaves the row its default flag.
        row.flag = MemberOr(Required(child, COUNTRY_PATH), row.flag);
        return row;
    });

    /// <summary>Latest first.</summary>
    public static List<LeagueLeaderBoardItemData> FromOldLeagueTable(DataSnapshot table) =>
        ReadReversed(table, table.Children.OrderBy(TimeOf), Read<LeagueLeaderBoardItemData>);

    /// <summary>In the server's order.</summary>
    public static List<LeagueLeaderBoardItemData> FromLeague(OrderedDictionary<string, LeaguePlayer?> players)
    {
        List<LeagueLeaderBoardItemData> rows = [];
        foreach (var (uid, player) in players)
        {
            // A uid may come with no player; it gets no row.
            if (player != null)
                rows.Add(Row<LeagueLeaderBoardItemData>(uid, player.Score, player.UserName, player.Rank));
        }

        return rows;
    }

    private static List<T> ReadReversed<T>(DataSnapshot board, IEnumerable<DataSnapshot> children, Func<DataSnapshot, T> read)
    {
        Log.Info($"Snapshot {board.Key} is valid size: {board.Children.Count}");
        List<T> rows = [];
        foreach (var child in children)
        {
            try
            {
                // One bad row must not cost the whole board. A missing field, a score such as
                // "12.5" or one too large for a long drops just that row, while other kinds of
                // exception go on to the caller.
                rows.Add(read(child));
            }
            catch (Exception fault) when (fault is FormatException or OverflowException)
            {
                Log.Error(fault.ToString());
                Log.Error(child.Json);
            }
        }

        // The children must arrive in ascending order for this to work: scores 10, 20, 30 become
        // 30, 20, 10.
        rows.Reverse();
        return rows;
    }

    private static T Read<T>(DataSnapshot child) where T : LeaderboardRow, new() => Row<T>(
        child.Key,
        long.Parse(Required(child, SCORE_PATH), CultureInfo.InvariantCulture),
        Required(child, NAME_PATH),
        Required(child, RANK_PATH));

    private static T Row<T>(string uid, long score, string username, string rank) where T : LeaderboardRow, new()
    {
        var row = new T { UID = uid, score = score, username = username };
        // The new row's own rank serves as the fallback, so the default is set in the row type and
        // not here.
        row.rank = MemberOr(rank, row.rank);
        return row;
    }

    private static string Required(DataSnapshot child, string key) =>
        child.Child(key).Text ?? throw new FormatException($"The row of {child.Key} has no \"{key}\".");

    /// <summary>
    /// A missing or unreadable time sorts before all others, and so ends up last once the list is
    /// reversed.
    /// </summary>
    private static double TimeOf(DataSnapshot child) =>
        double.TryParse(child.Child(TIME_PATH).Text, CultureInfo.InvariantCulture, out var time) ? time : double.MinValue;

    /// <summary>
    /// TryParse also accepts numbers, so "999" would pass as a member that does not exist;
    /// IsDefined turns those away.
    /// </summary>
    private static T MemberOr<T>(string text, T fallback) where T : struct, Enum =>
        Enum.TryParse(text, out T member) && Enum.IsDefined(member) ? member : fallback;
}
