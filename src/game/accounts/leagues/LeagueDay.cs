namespace Orbtrail.Accounts;

/// <summary>A league runs until midnight on the game server's clock.</summary>
public static class LeagueDay
{
    /// <summary>Hours and minutes, or minutes and seconds in the last hour.</summary>
    public static string TimeLeft(DateTime serverTime)
    {
        var left = TimeSpan.FromDays(1) - serverTime.TimeOfDay;
        return left.Hours >= 1
            ? LanguageManager.GetTextFormat("leaderBoard.hours", (float)left.Hours, (float)left.Minutes)
            : LanguageManager.GetTextFormat("leaderBoard.minutes", (float)left.Minutes, (float)left.Seconds);
    }
}
