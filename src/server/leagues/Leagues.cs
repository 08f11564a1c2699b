namespace Orbtrail.Server;

/// <summary>What players can ask about leagues. The replies' "Email" members stay empty: addresses are private.</summary>
internal static class Leagues
{
    private const string EventName = "league";

    public static void Map(Router routes)
    {
        routes.SignedIn(GameRoutes.Events + Router.Argument, EventStatus);
        routes.SignedInReading(GameRoutes.LeagueScores, Scores);
        routes.SignedInReading(GameRoutes.RandomLeague, BonusWinners);
        routes.SignedIn(GameRoutes.PlayerLeague, JoinCurrent);
    }

    public static bool IsOpen(Session session) =>
        session.Settings.LeagueEnabled
        && LeagueSchedule.Current(session) is { } league
        && !LeagueTable.IsSettled(session, league.Id);

    private static EventInfo EventStatus(Call call)
    {
        if (call.Argument != EventName)
            throw Refusal.NotFound("There is no such event.");

        var midnight = HongKongTime.StartOf(HongKongTime.DateAt(call.Session.Now).AddDays(1));
        return IsOpen(call.Session)
            ? new EventInfo { enabled = true, waitTime = (long)(midnight - call.Session.Now).TotalMilliseconds }
            : new EventInfo { finished = true };
    }

    // Worst first. The game sorts ascending and then reverses, so it breaks ties exactly as the settlement does.
    private static OrderedDictionary<string, LeaguePlayer> Scores(Call call) => new(Standings(call).Reverse().Select(row =>
        KeyValuePair.Create(row.Uid, new LeaguePlayer
        {
            UserName = row.UserName,
            Rank = row.Rank,
            Score = row.Score,
            Time = row.Time,
            TimePlayed = row.TimePlayed,
            GameStarted = HongKongTime.Format(DateTimeOffset.FromUnixTimeMilliseconds(row.StartedAt)),
        })));

    // Read beside the transactions as the table is, and only the drawn rows of it.
    private static Users BonusWinners(Call call) => new()
    {
        users =
        [
            .. from row in LeagueTable.Drawn(call.Session, call.Form.Text("leagueName"))
               select new User { ID = row.Uid, Place = row.Place, Score = row.Score, UserName = row.UserName, Rank = row.Rank },
        ],
    };

    private static void JoinCurrent(Call call) => call.Player.CurrentLeague = LeagueSchedule.Current(call.Session)?.Id ?? "";

    private static IEnumerable<LeagueTable.Row> Standings(Call call) =>
        LeagueTable.Standings(call.Session, call.Form.Text("leagueName"));
}
