/*
 * Runs a campaign level as a Start that records the level and time for the seat, and a Finish that
 * uses up that record. Finish takes the level from the record rather than from the form, turns the
 * score into stars, raises the player's progress and pays by star.
 */
namespace Orbtrail.Server;

/// <summary>The campaign: only an open level starts, and each start pays at most once.</summary>
internal static class LevelMatches
{
    private const int FirstLevel = 1;
    private const int StarsThatOpenTheNext = 2;
    private const int MaxScore = 1_000_000;

    public static void Map(Router routes)
    {
        routes.SignedIn(GameRoutes.Practises, Start);
        routes.SignedIn(GameRoutes.PractisesFinish, Finish);
    }

    private static UserItems Start(Call call)
    {
        int level = call.Form.Number("level", FirstLevel, int.MaxValue);
        // Called only for its refusal, so an unknown level is reported as missing rather than
        // locked.
        ScoresOf(call, level);
        if (level != FirstLevel && call.Player.Stars(level) < 0)
            throw Refusal.Because("This level is still locked.");

        call.Session.Execute(
            "REPLACE INTO level_starts VALUES (@Seat, @level, @Timestamp)", new { call.Seat, level, call.Session.Timestamp });
        return call.Player.Balances;
    }

    private static GameRewards Finish(Call call)
    {
        int score = call.Form.Number("score", 0, MaxScore);
        var (level, startedAt) = call.Session.Find<(int, long)?>(
            "SELECT level, startedAt FROM level_starts WHERE seat = @Seat", new { call.Seat })
            ?? throw Refusal.Because("No level has been started.");
        var scores = ScoresOf(call, level);
        // This refusal comes before the delete, so the check itself doesn't use up the start.
        if (call.Session.Now - DateTimeOffset.FromUnixTimeMilliseconds(startedAt) < scores.ShortestWin)
            throw Refusal.Because("That level can't have been won so soon.");
        call.Session.Execute("DELETE FROM level_starts WHERE seat = @Seat", new { call.Seat });

        int stars = scores.StarsFor(score);
        RaiseStars(call.Player, level, stars);
        // Negative stars mean locked, so raising to 0 opens the next level and leaves stars
        // already earned there alone.
        if (stars >= StarsThatOpenTheNext)
            RaiseStars(call.Player, level + 1, 0);

        // Pays for the stars of this run, even if the player had them before: 2 stars at level 4
        // give 2 * Coins.At(4).
        var perStar = call.Economy.LevelRewardPerStar;
        return call.Player.Receive(new GameRewards
        {
            stars = stars,
            score = score,
            coins = stars * perStar.Coins.At(level),
            gems = stars * perStar.Gems.At(level),
            xp = stars * perStar.Xp.At(level),
        });
    }

    /// <summary>
    /// Keeps the best result: a replay with 1 star leaves an earlier 3 standing.
    /// </summary>
    private static void RaiseStars(Player player, int level, int stars) =>
        player.SetStars(level, Math.Max(player.Stars(level), stars));

    private static GameContent.StarScores ScoresOf(Call call, int level) =>
        call.Session.Content.Levels.GetValueOrDefault(level) ?? throw Refusal.NotFound("There is no such level.");
}
