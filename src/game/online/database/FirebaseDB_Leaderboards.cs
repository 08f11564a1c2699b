/*
 * Fetches leaderboard rows from the database or the game server and has BoardRows convert them.
 * Both fetches run inside OneAtATime and share its flag, so a regional request is also refused
 * while a league request runs, and the other way round. Board builds the database path and ByScore
 * the query. An exception from a query reaches the caller, after the flag has been released.
 */
using Tuple_Workaround;

namespace Orbtrail.Online;

/// <summary>Fetches the rows of regional boards and league tables, one query at a time.</summary>
public static class FirebaseDB_Leaderboards
{
    public const int ITEM_PRE_PAGE = 100;
    public const string LEADERBOARD_ROOT_PATH = DatabaseRoots.Leaderboards;
    public const string GAME_LOG_ROOT_PATH = DatabaseRoots.GameLogs;
    public const string USED_PROMO_ROOT_PATH = DatabaseRoots.UsedPromoCodes;
    public const string SCORE_PATH = "Score";
    public const string NAME_PATH = "UserName";
    public const string COUNTRY_PATH = "Country";
    public const string RANK_PATH = "Rank";
    public const string TIME_PATH = "Time";
    public const string WINS_PATH = "Wins";
    public const string LOSES_PATH = "Loses";
    public const string CHARACTER_PATH = "Character";
    public const string EMAIL_PATH = "Email";
    public const string PLACE_PATH = "Place";
    public const string ALL_PATH = "ALL";

    /// <summary>
    /// The best hundred of a board, highest first; with a <paramref name="maxScore"/> other than 0, none above it.
    /// </summary>
    public static Task<TaskResult<List<LeaderBoardItemData>>> GetLeaderboardFromServer(LeaderboardType type, int maxScore) =>
        OneAtATime(async () =>
        {
            Log.Info("Getting leaderboards from db");
            // The query sorts by score in ascending order, so the best rows are the last ones;
            // BoardRows turns them round afterwards.
            var board = await Board(type.scoreType, type.region).GetValue(ByScore(maxScore) with { LimitToLast = ITEM_PRE_PAGE });
            return IsEmpty(board) ? [] : BoardRows.FromRegionalBoard(board);
        });

    /// <summary>A league's rows from the game server, or from the old database table when the server gives none.</summary>
    public static Task<TaskResult<List<LeagueLeaderBoardItemData>>> GetLeagueLeaderboardFromServer(
        LeaderboardType type, string? leagueName, int maxScore) => OneAtATime(async () =>
    {
        var oldTable = Board(type.scoreType, PlayerRegion.League, leagueName ?? "");
        Cloud.Database.GoOffline();
        Cloud.Database.GoOnline();
        // This happens on every call and before the server is asked, even when the server then
        // delivers the rows and the old table is not read.
        oldTable.KeepSynced(ByScore(maxScore));

        // Only null leads to the old table. An empty set of players counts as the server's answer
        // and gives an empty list.
        if (await GameAPI.GetLeagueScores(leagueName) is { } players)
            return BoardRows.FromLeague(players);

        // Unlike the regional query this one has no limit on the number of rows, and BoardRows
        // orders them by time, not by score.
        var table = await oldTable.GetValue(ByScore(maxScore));
        if (IsEmpty(table))
            return [];

        Log.Warning("Old way of fetching!!");
        return BoardRows.FromOldLeagueTable(table);
    });

    /// <summary>Switched off: scores reach the boards through the game server.</summary>
    public static void SubmitScore(LeaderboardScoreType scoreType, Action<bool, string>? onFinish) =>
        onFinish?.Invoke(false, "Submit to leaderboard is disabled.");

    /// <inheritdoc cref="SubmitScore"/>
    public static void SubmitLeagueScore(LeaderboardScoreType scoreType, string leagueName, Action<bool, string>? onFinish) =>
        SubmitScore(scoreType, onFinish);

    private static async Task<TaskResult<List<T>>> OneAtATime<T>(Func<Task<List<T>>> query)
    {
        var state = PerEngine<State>.Value;
        // There is no await between this check and setting the flag, so two calls made on the same
        // thread cannot both get through.
        if (state.retrieval_lock)
        {
            Log.Warning("Leaderboards Request denied, Leaderboard retrieval in progress already.");
            // The false tells a refusal from an empty board, which comes back as true with an
            // empty list.
            return new(false, []);
        }

        state.retrieval_lock = true;
        try
        {
            // Awaited inside the try, so that the flag stays up until the query has really ended.
            // The finally releases it after an exception too; otherwise all later requests would
            // be refused.
            return new(true, await query());
        }
        finally
        {
            state.retrieval_lock = false;
        }
    }

    private static DatabaseReference Board(LeaderboardScoreType scoreType, PlayerRegion region, params string[] below)
    {
        // The names of the enum members are part of the path, so renaming one would point the
        // query at another place in the database. A league adds its name as a further level below
        // the region.
        var path = DatabasePath.Join([LEADERBOARD_ROOT_PATH, scoreType.ToString(), region.ToString(), .. below]);
        Log.Info($"leaderboards query path : {path}");
        return Cloud.Database.GetReference(path);
    }

    /// <summary>
    /// A maxScore of 0 means no upper bound, while 500 sets EndAt to 500. A bound of exactly 0
    /// therefore cannot be asked for.
    /// </summary>
    private static DatabaseQuery ByScore(int maxScore) => new(SCORE_PATH, EndAt: maxScore == 0 ? null : maxScore);

    private static bool IsEmpty(DataSnapshot board)
    {
        if (board.Children.Count == 0)
            Log.Info("empty return!!");
        return board.Children.Count == 0;
    }

    private sealed class State
    {
        public bool retrieval_lock;
    }
}
