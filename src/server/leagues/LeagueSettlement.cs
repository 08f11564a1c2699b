namespace Orbtrail.Server;

/// <summary>Makes an ended league's table final, draws its bonus winners and pays every prize, once.</summary>
internal static class LeagueSettlement
{
    public const int PaidPlaces = 5;

    /// <summary>As for the game, a league has ended when it is no longer the current one.</summary>
    /// <returns>How many leagues were settled.</returns>
    public static int SettleEnded(Session session)
    {
        var ended = Ended(session);
        ended.ForEach(league => Settle(session, league));
        return ended.Count;
    }

    /// <summary>The leagues that have ended and wait for their settlement.</summary>
    public static List<string> Ended(Session session)
    {
        var ended = session.Query<string>("SELECT id FROM leagues WHERE settled = 0");
        ended.RemoveAll(league => league == LeagueSchedule.Current(session)?.Id || HasYetToStart(session, league));
        return ended;
    }

    // A league dated after the day on the clock was played before the clock was put back, and is played on once it comes again.
    private static bool HasYetToStart(Session session, string league) =>
        LeagueIdentifier.TryParseDate(league, out var date) && date > HongKongTime.DateAt(session.Now);

    private static void Settle(Session session, string league)
    {
        var standings = LeagueTable.Standings(session, league);
        AwardPlaces(standings, session.RemoteConfig.Prizes);
        DrawBonusWinners(standings, session.Settings, session.World.Random);

        foreach (var winner in standings.Where(row => row.PrizeCents > 0))
            session.Players.Get(winner.Uid).Cents += winner.PrizeCents;
        session.Execute(
            """
            UPDATE league_scores SET place = @Place, drawn = @Drawn, prizeCents = @PrizeCents
            WHERE league = @League AND uid = @Uid
            """,
            standings);
        session.Execute("UPDATE leagues SET settled = 1 WHERE id = @league", new { league });
    }

    private static void AwardPlaces(List<LeagueTable.Row> standings, LeageRewardData[] prizes)
    {
        foreach (var (index, row) in standings.Index())
        {
            row.Place = index + 1;
            if (row.Place <= PaidPlaces && prizes.FirstOrDefault(prize => prize.place == row.Place) is { } prize)
                row.PrizeCents = Player.CentsOf(prize.rewardUSD);
        }
    }

    // The guest can't cash out, so a draw would be wasted on it.
    private static void DrawBonusWinners(List<LeagueTable.Row> standings, OperatorSettings settings, Random random)
    {
        var hat = standings.Where(row => row.Uid != Account.GuestUid).ToArray();
        random.Shuffle(hat);
        foreach (var row in hat.Take(settings.BonusWinners))
        {
            row.Drawn = true;
            row.PrizeCents += settings.BonusPrizeCents;
        }
    }
}
