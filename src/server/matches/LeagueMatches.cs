/*
 * Takes a league match from payment to payout, keeping its state in a league_matches row between
 * calls. Enter charges the fee and leaves a row without a game id, which the first Score or Finish
 * under a new id claims through MatchOf. Score adds one removal per report; Finish settles the
 * row, pays the rewards and offers the score to LeagueTable. Changes to a loaded match last only
 * once Save has written them.
 */
namespace Orbtrail.Server;

/// <summary>League matches: the entry fee, the scoring of each removal, and the one settlement.</summary>
internal static class LeagueMatches
{
    private const int MaxSkulls = 1000;

    public static void Map(Router routes)
    {
        routes.SignedIn(GameRoutes.Survivals, Enter);
        routes.SignedIn(GameRoutes.SurvivalsScore, Score);
        routes.SignedIn(GameRoutes.SurvivalsFinish, Finish);
    }

    private static UserItems Enter(Call call)
    {
        if (!Leagues.IsOpen(call.Session))
            throw Refusal.Because("The league is closed right now.");

        call.Player.Pay(call.Economy.League.EntryFee, Currency.COINS);
        // An entry that was paid but never claimed goes first, so MatchOf has at most one unnamed
        // row per seat to find.
        call.Session.Execute(
            """
            DELETE FROM league_matches WHERE seat = @Seat AND gameId IS NULL;
            INSERT INTO league_matches (seat, startedAt) VALUES (@Seat, @Timestamp)
            """,
            new { call.Seat, call.Session.Timestamp });
        return call.Player.Balances;
    }

    private static SurvivalScoreResult Score(Call call)
    {
        var (session, rules) = (call.Session, call.Economy.League);
        string requestId = call.Form.Text("requestId", RequestId.IsValid);
        var removal = Removal.Read(call.Form);
        var match = MatchOf(call);
        if (match.Settled || session.Now >= match.Deadline(session.Content))
            return match.Status(rules) with { gameFinished = true };
        // Runs before Count, so a repeated report, whose ignored insert changes 0 rows, can't
        // score twice.
        if (session.Execute("INSERT OR IGNORE INTO league_reports VALUES (@Id, @requestId)", new { match.Id, requestId }) == 0)
            throw Refusal.Because("This report has already been counted.");

        int reward = match.Count(removal, rules, session.Now);
        Save(session, match);
        return match.Status(rules) with { reward = reward };
    }

    private static GameRewards Finish(Call call)
    {
        var (session, player) = (call.Session, call.Player);
        int skulls = call.Form.Number("skullsCount", 0, MaxSkulls);

        // Checked for its form only: the table shows the rank that the server works out.
        call.Form.Member<PlayerRank>("rank");
        var match = MatchOf(call);
        if (match.Settled)
            throw Refusal.Because("This match has already been settled.");

        match.Settled = true;
        Save(session, match);
        session.Execute("DELETE FROM league_reports WHERE matchId = @Id", new { match.Id });

        var rewards = player.Receive(RewardsFor(match.Score, skulls, player, call.Economy));
        var deadline = match.Deadline(session.Content);
        // A late finish counts as ending at the deadline. With daily leagues, a match due at
        // 23:59:50 but finished at 00:00:05 belongs to the old day, so Enter leaves the table
        // alone.
        LeagueTable.Enter(session, player, rewards.score, match.Start, session.Now < deadline ? session.Now : deadline);
        return rewards;
    }

    private static GameRewards RewardsFor(int matchScore, int skulls, Player player, Economy economy)
    {
        var rules = economy.League;
        // Skulls can't cost more than was earned: 500 points with 3 skulls at 200 each lose 500,
        // not 600.
        int lost = Math.Min(matchScore, skulls * rules.ScorePerSkull);
        int score = matchScore - lost;
        return new GameRewards
        {
            score = score,
            scoreLost = lost,
            xp = score / rules.ScorePerXP,
            tickets = WhatFits(score / rules.ScorePerTicket, player.Tickets),
            charms = WhatFits(score / rules.ScorePerCharm, player.Charms),
        };

        // With room for 10 and 8 owned, 5 earned become 2; with 12 owned they become 0.
        int WhatFits(int earned, int owned) => Math.Clamp(economy.InventorySize - owned, 0, earned);
    }

    // The game names its match only after paying, so the first report under a new id takes up the paid entry.
    private static LeagueMatch MatchOf(Call call)
    {
        string gameId = call.Form.Text("gameId", RequestId.IsValidGameId);
        // The known id is tried first, so a settled match is found again instead of using up a
        // newly paid entry. The SQL compares with IS because = would never match the NULL of an
        // unclaimed row.
        var match = Find(gameId) ?? Find(null) ?? throw Refusal.Because("The entry to this match hasn't been paid.");
        match.GameId = gameId;
        return match;

        LeagueMatch? Find(string? id) => call.Session.Find<LeagueMatch>(
            "SELECT * FROM league_matches WHERE seat = @Seat AND gameId IS @id", new { call.Seat, id });
    }

    private static void Save(Session session, LeagueMatch match) => session.Execute(
        """
        UPDATE league_matches SET gameId = @GameId, score = @Score, combos = @Combos, ballsCounted = @BallsCounted,
            ballsGenerated = @BallsGenerated, settled = @Settled WHERE id = @Id
        """,
        match);
}
