using System.Globalization;

namespace Orbtrail.Online;

/// <summary>A league that has started, and its first day.</summary>
public sealed record LeageSetupData(DateTime date, string name);

// The league's prizes, schedule and clock.
public static partial class FirebaseRemoteConfig
{
    /// <summary>Hong Kong keeps no summer time.</summary>
    private static readonly TimeSpan HongKongOffset = TimeSpan.FromHours(8);

    public static List<LeageRewardData> GetLeagueRewardData() => [.. GetList<LeageRewardData>(RemoteConfigKeys.Rewards)];

    /// <summary>The prize for a place as a text, in the player's dollars; null when that place wins nothing.</summary>
    public static string? GetLeagueReward(int place) => GetLeagueRewardData().Find(reward => reward.place == place) switch
    {
        null => null,
        var prize when UserDataDictionary.Settings.UserFlag == Flag.HongKong =>
            LanguageManager.GetTextFormat("leage.won.HKD", prize.rewardHKD),
        var prize => LanguageManager.GetTextFormat("leage.won.USD", prize.rewardUSD),
    };

    /// <summary>The game server's Hong Kong time, or the device's local time when the server doesn't tell.</summary>
    public static async Task<DateTime> GetHKDateTime() => await GetServerHKDateTime() ?? Time.Now.DateTime;

    /// <summary>The game server's Hong Kong time; null when the server doesn't tell, or tells it in words the game can't read.</summary>
    public static async Task<DateTime?> GetServerHKDateTime() => ReadHongKongTime(await GameAPI.GetHKTime());

    /// <summary>
    /// The wall clock stands before the point. A time that names its zone all the same is turned to Hong Kong's,
    /// rather than to the device's.
    /// </summary>
    private static DateTime? ReadHongKongTime(string? text)
    {
        if (!DateTime.TryParse(text?.Split('.')[0], CultureInfo.CurrentCulture, DateTimeStyles.AdjustToUniversal, out var time))
            return null;
        return time.Kind == DateTimeKind.Utc ? DateTime.SpecifyKind(time + HongKongOffset, DateTimeKind.Unspecified) : time;
    }

    /// <summary>The leagues that have started, the current one first; all of them for a limit of 0.</summary>
    public static async Task<List<LeageSetupData>> GetCurrentLeagueData(int limit) =>
        GetLeaguesStartedBy((await GetHKDateTime()).Date, limit);

    /// <summary>The leagues that have started by a day of the league clock, the latest first; all of them for a limit of 0.</summary>
    public static List<LeageSetupData> GetLeaguesStartedBy(DateTime today, int limit)
    {
        var schedule = GetList<LeaderBoardHistoryItem>(RemoteConfigKeys.Leagues);
        List<LeageSetupData> started = [];
        foreach (var league in schedule)
        {
            if (!LeagueIdentifier.TryParseScheduleDate(league.date, out var date))
            {
                Log.Info("Invalid date");
                continue;
            }

            Log.Info($"{league.date} converts to {date}.");
            if (date <= today)
                started.Add(new LeageSetupData(date, league.name));
        }

        started.Reverse();
        return limit == 0 ? started : [.. started.Take(limit)];
    }

    /// <summary>The current league's identifier; null before the first league.</summary>
    public static async Task<string?> GetTodayLeagueName() => GetLeagueNameOn((await GetHKDateTime()).Date);

    /// <summary>The identifier of the league that is played on a day of the league clock; null before the first league.</summary>
    public static string? GetLeagueNameOn(DateTime today)
    {
        var identifier = GetLeaguesStartedBy(today, 1) is [var league] ? LeagueIdentifier.Of(league.name, league.date) : null;
        Log.Info($"Name : {identifier}");
        return identifier;
    }
}
