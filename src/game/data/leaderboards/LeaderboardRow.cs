namespace Orbtrail.Data;

/// <summary>What the rows of every board show of a player.</summary>
public abstract class LeaderboardRow
{
    public int leaderboardPlacing;
    public PlayerRank rank = PlayerRank.Shaman;
    public string username = "NA";
    public Flag flag = Flag.NewZealand;
    public long score;
    public string UID = "";

    public override string ToString() => $"UID {UID}, username {username}, rank {rank}, score {score}, flag {flag}";
}

/// <summary>One row of a regional leaderboard.</summary>
public sealed class LeaderBoardItemData : LeaderboardRow;

/// <summary>One row of a league table.</summary>
public sealed class LeagueLeaderBoardItemData : LeaderboardRow
{
    public long wins, loses;
}
