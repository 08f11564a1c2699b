/*
 * Answers the game's questions about the back end, each bound to a route by Map. Replies that
 * depend on the configuration or the settings run with a session, while the world time needs just
 * the request and the clock. The table of pages serves two ends: InfoUrl finds a page's route in
 * it, and OperatorSettings.Parse accepts only its keys as names for replacement addresses.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Orbtrail.Server;

/// <summary>What the back end tells about itself: its configuration, clock, accepted versions and links.</summary>
internal static class Information
{
    /// <summary>The pages that the game asks the address of, by the name that it asks with.</summary>
    public static readonly IReadOnlyDictionary<string, string> PagesByType = new Dictionary<string, string>
    {
        ["giveaway"] = PageRoutes.Giveaway,
        ["tutorial"] = PageRoutes.Tutorial,
        ["instructions"] = PageRoutes.Instructions,
    };

    public static void Map(Router routes)
    {
        var world = routes.World;
        routes.Json(HttpMethods.Get, CloudRoutes.RemoteConfig, async _ => await world.RunAsync(RemoteValues));
        routes.Json(
            HttpMethods.Get, PageRoutes.WorldTime, http => Task.FromResult<object?>(WorldTime(http, world.Clock.GetUtcNow())));
        routes.Open(GameRoutes.Version, (session, _) => new Requirements { minVersion = session.Settings.MinVersion });
        routes.SignedIn(GameRoutes.HKTime, call => new InfoData { datetime = HongKongTime.Format(call.Session.Now) });
        routes.SignedIn(GameRoutes.InfoVersion, call => new InfoData { newVersion = call.Session.Settings.NewTutorial });
        routes.SignedIn(GameRoutes.InfoUrl, InfoUrl);
    }

    private static Dictionary<string, string> RemoteValues(Session session)
    {
        // A copy, because the league list is added for each request: TryAdd leaves an operator's
        // own "Leagues" as it is, and the daily one never enters the configuration itself.
        var values = new Dictionary<string, string>(session.RemoteConfig.Values);
        values.TryAdd(RemoteConfigKeys.Leagues, RemoteConfig.ListText(LeagueSchedule.Daily(session)));
        return values;
    }

    private static InfoData InfoUrl(Call call)
    {
        string type = call.Form.Text("type");
        string page = PagesByType.GetValueOrDefault(type) ?? throw Refusal.BadField("type");
        string language = call.Form.Text("lang", name => name is "en" or "ch") == "ch" ? PageRoutes.InChinese : "";
        string ownPage = $"{PlayersAddress(call)}{page}{language}";
        // A replacement address goes out as the operator wrote it, without the language suffix, so
        // "ch" changes only the address of the back end's own page.
        return new InfoData { url = call.Session.Settings.InfoUrls.GetValueOrDefault(type, ownPage) };
    }

    // Behind a proxy a request names the proxy's way in, which players may have no way to. Where they do is the operator's word.
    private static string PlayersAddress(Call call) => call.Session.Settings.PublicAddress is { Length: > 0 } chosen
        ? chosen.TrimEnd('/')
        : $"{call.Form.Request.Scheme}://{call.Form.Request.Host}";

    private static object WorldTime(HttpContext http, DateTimeOffset now)
    {
        // The day fields follow the date in Hong Kong, not in UTC: 20:00 UTC on a Sunday is 04:00
        // on Monday there, so day_of_week is 1 while utc_datetime still shows the Sunday.
        var date = HongKongTime.DateAt(now);
        return new
        {
            abbreviation = "HKT",
            client_ip = http.Connection.RemoteIpAddress?.ToString(),
            datetime = HongKongTime.Format(now),
            day_of_week = (int)date.DayOfWeek,
            day_of_year = date.DayOfYear,
            dst = false,
            dst_from = "",
            dst_offset = 0,
            dst_until = "",
            raw_offset = (int)HongKongTime.Offset.TotalSeconds,
            timezone = "Asia/Hong_Kong",
            unixtime = now.ToUnixTimeSeconds(),
            utc_datetime = now.ToString("O", CultureInfo.InvariantCulture),
            utc_offset = "+08:00",
            week_number = ISOWeek.GetWeekOfYear(date),
        };
    }
}
