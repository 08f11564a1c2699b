namespace Orbtrail.Contract;

/// <summary>A promotion code and its reward ("coins" or "gems").</summary>
public sealed record PromoCodeData
{
    public string code = "";
    public string rewardType = "";
    public int amount;
}

/// <summary>The prize for a final place in a league, in whole dollars.</summary>
public sealed record LeageRewardData
{
    public int place;
    public int rewardHKD;
    public int rewardUSD;
}

/// <summary>A league of the schedule; <c>date</c> is in <see cref="LeagueIdentifier.ScheduleDateFormat"/>.</summary>
public sealed record LeaderBoardHistoryItem
{
    public string name = "";
    public string date = "";
}
