namespace Orbtrail.Contract;

/// <summary>What a leaderboard is ordered by.</summary>
public enum LeaderboardScoreType
{
    XP,
    SCORE,
}
