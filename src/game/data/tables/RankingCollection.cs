/*
 * Answers questions about ranks from one shared table: which rank an amount of experience earns,
 * how much is missing to the next, and which badge a rank has. Experience is turned into a rank by
 * RankLadder, fed with each row's rank and threshold. Get logs a rank that has no row, whereas the
 * private Find stays silent.
 */
namespace Orbtrail.Data;

/// <summary>The rank ladder, lowest rank first.</summary>
public sealed class RankingCollection
{
    /// <summary>What <see cref="XPtoNextRank"/> answers at the top of the ladder.</summary>
    public const int NoNextRank = -1;

    public List<RankingConstraints> rankings = [];

    public static RankingCollection instance => AuthoredTable<RankingCollection>.At("DataCollection/RankingCollection");

    public static RankingConstraints? Get(PlayerRank rank)
    {
        if (rank == PlayerRank.NARank)
        {
            // NARank is answered with Shaman's row, so GetRankSprite gives Shaman's badge for it.
            Log.Warning("Try to get rank data from NARank, return Rank D instead");
            rank = PlayerRank.Shaman;
        }

        var entry = Find(rank);
        if (entry == null)
            Log.Error($"Get Rank fail: No Ranking constraints found for rank {rank}");
        return entry;
    }

    public static PlayerRank GetRankByXP(int xp) =>
        RankLadder.RankByXP(instance.rankings.Select(entry => (entry.Rank, entry.PointsToRankUp)), xp);

    public static PlayerRank GetCurrentRank() => GetRankByXP(UserDataDictionary.Stats.XP);

    /// <summary>
    /// With 420 points and a next rank at 500, the answer is 80. Find is used instead of Get so
    /// that a next rank without a row gives NoNextRank and logs nothing.
    /// </summary>
    public static int XPtoNextRank(int xp) =>
        GenericFunctions.NextEnum(GetRankByXP(xp)) is var next and not PlayerRank.NARank && Find(next) is { } entry
            ? entry.PointsToRankUp - xp
            : NoNextRank;

    public static Sprite? GetRankSprite(PlayerRank rank)
    {
        var entry = Get(rank);
        if (entry == null)
            Log.Error($"GetRankSprite fail: No Ranking constraints found for rank {rank}");
        return entry?.SpriteDefault;
    }

    public static Sprite? GetCurentRankSprite() => GetRankSprite(GetCurrentRank());

    private static RankingConstraints? Find(PlayerRank rank) => instance.rankings.Find(entry => entry.Rank == rank);
}
