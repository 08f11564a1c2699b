using System.Globalization;

namespace Orbtrail.Server;

/// <summary>A league that has started.</summary>
internal sealed record League(string Id, DateTime Date);

/// <summary>Which league is played when: the operator's list, or a new league every day.</summary>
internal static class LeagueSchedule
{
    private const int DaysBack = 7;

    /// <summary>A game that stays open keeps the schedule that it fetched, so the coming days are listed too.</summary>
    private const int DaysAhead = 30;

    /// <summary>The schedule that the game is given when the operator has none.</summary>
    public static IEnumerable<LeaderBoardHistoryItem> Daily(Session session) =>
        from days in Enumerable.Range(-DaysBack, DaysBack + 1 + DaysAhead)
        let day = HongKongTime.DateAt(session.Now).AddDays(days)
        select new LeaderBoardHistoryItem
        {
            name = session.Settings.DailyLeagueName,
            date = day.ToString(LeagueIdentifier.ScheduleDateFormat, CultureInfo.InvariantCulture),
        };

    public static League? Current(Session session) => At(session, session.Now);

    /// <summary>The game's own rule: the last entry, in the list's order, whose date has come.</summary>
    public static League? At(Session session, DateTimeOffset time)
    {
        var today = HongKongTime.DateAt(time);
        if (session.RemoteConfig.Leagues is not { } schedule)
            return Named(session.Settings.DailyLeagueName, today);

        return schedule
            .Select(entry => LeagueIdentifier.TryParseScheduleDate(entry.date, out var date) ? Named(entry.name, date) : null)
            .LastOrDefault(league => league?.Date <= today);
    }

    private static League Named(string name, DateTime date) => new(LeagueIdentifier.Of(name, date), date);
}
