namespace Orbtrail.Contract;

/// <summary>The rule that turns experience into a rank.</summary>
public static class RankLadder
{
    public const int BaseThreshold = -1;

    /// <summary>The last step whose threshold is passed. Experience equal to a threshold stays on the rank below.</summary>
    public static PlayerRank RankByXP(IEnumerable<(PlayerRank Rank, int Threshold)> ladder, int xp) => ladder
        .Where(step => step.Threshold == BaseThreshold || step.Threshold < xp)
        .Select(step => step.Rank)
        .LastOrDefault(PlayerRank.Shaman);
}
