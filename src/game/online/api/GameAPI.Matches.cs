/*
 * Starts, scores and finishes levels and league matches on the game server, and reads league
 * standings. Starting and finishing go through the balance queue, so each waits for the balance
 * requests before it; scoring and the league calls are posted at once. A failed league start takes
 * the server's balances again, and a failed finish its records too, before the next request in the
 * queue.
 */
namespace Orbtrail.Online;

// Levels ("practises") and league matches ("survivals").
public static partial class GameAPI
{
    /// <summary>Calls back with the coin balance.</summary>
    public static Task<bool> StartPractise(int level, Action<int>? onSuccess, Action onFailure) =>
        BalanceQueue.InTurn(() => Post(GameRoutes.Practises, new RequestField("level", level))
            .OnFailure(onFailure).ReadOrSkip<UserItems>(items => onSuccess?.Invoke(items.coins)));

    /// <summary>
    /// An empty reply still completes with true but skips the callback. Failure shows only in the
    /// false result.
    /// </summary>
    public static Task<bool> FinishPractise(int score, Action<GameRewards>? onSuccess) => BalanceQueue.InTurn(
        () => Post(GameRoutes.PractisesFinish, new RequestField("score", score)).ReadOrSkip(onSuccess), TakeServerRecords);

    /// <summary>Pays the entry fee, and calls back with the coin balance.</summary>
    public static Task<bool> StartSurvival(Action<int>? onSuccess, Action? onError) =>
        BalanceQueue.InTurn(
            () => Post(GameRoutes.Survivals).OnFailure(onError).ReadOrSkip<UserItems>(items => onSuccess?.Invoke(items.coins)),
            TakeServerBalances);

    /// <summary>
    /// Each call draws a new requestId, so calling again for the same score sends a different one.
    /// A count of 0 is sent as "0"; only null or empty text is left out.
    /// </summary>
    public static Task<bool> ScoreSurvival(
        string gameId,
        string ballsColor,
        int ballsCount,
        string scoreType,
        int ballsGenerated,
        Action<SurvivalScoreResult?>? onSuccess) =>
        Post(
            GameRoutes.SurvivalsScore,
            new("gameId", gameId),
            new("requestId", GenerateID(RequestId.Length)),
            new("ballsColor", ballsColor),
            new("ballsCount", ballsCount),
            new("scoreType", scoreType),
            new("ballsGenerated", ballsGenerated)).ReadOrNull(onSuccess);

    /// <summary>
    /// An empty reply counts as success and hands onSuccess null. If the account changes while this
    /// waits its turn, nothing is sent and neither callback runs.
    /// </summary>
    public static Task<bool> FinishSurvival(
        string gameId, int skullsCount, string rank, Action<GameRewards?>? onSuccess, Action onFailure) =>
        BalanceQueue.InTurn(
            () => Post(GameRoutes.SurvivalsFinish, new("gameId", gameId), new("rank", rank), new("skullsCount", skullsCount))
                .OnFailure(onFailure).ReadOrNull(onSuccess),
            TakeServerRecords);

    public static Task<bool> UpdateCurrentUserLeague(Action? onSuccess) => Post(GameRoutes.PlayerLeague).IgnoreReply(onSuccess);

    /// <summary>
    /// OfType drops null entries, so the list can be shorter than the reply's. A null onSuccess is
    /// passed on unwrapped, which keeps an empty reply from throwing.
    /// </summary>
    public static Task<bool> GetLeagueRandomWinners(string? leagueName, Action<List<User>>? onSuccess) =>
        (Post(GameRoutes.RandomLeague, new RequestField("leagueName", leagueName)) with { LogReply = true })
            .ReadOrThrow<Users>(onSuccess == null ? null : winners => onSuccess([.. winners.users.OfType<User>()]));

    /// <summary>The league's rows by user id, in the server's order.</summary>
    public static async Task<OrderedDictionary<string, LeaguePlayer?>?> GetLeagueScores(string? leagueName)
    {
        // Stays null when the request fails, the reply is empty or the player has signed out
        // meanwhile.
        OrderedDictionary<string, LeaguePlayer?>? players = null;
        await Post(GameRoutes.LeagueScores, new RequestField("leagueName", leagueName))
            .ReadOrNull<OrderedDictionary<string, LeaguePlayer?>>(reply => players = reply);
        return players;
    }

    /// <summary>Random letters and digits with the check pair that the server looks for.</summary>
    public static string GenerateID(int length) => RequestId.Generate(length, Chance.Source);
}
