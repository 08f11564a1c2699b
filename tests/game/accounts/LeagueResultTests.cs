/*
 * Checks how the end of a league day is told to its players: the panels, the prizes in the wallet,
 * the record under LeagueWinners and the move to the next league. A test enters scores, ends the
 * day on the simulated server and loads the main menu, where the check for a win runs. The
 * device's stored league name and the server's copy for the player are both read, since a win can
 * be told later only while the device still holds the ended league. The helpers below set up that
 * state and read it back.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Menus;
using Orbtrail.Online;

namespace Orbtrail.Tests;

public sealed class LeagueResultTests
{
    /// <summary>
    /// Runs parallel to prizeCents and to the removals in the first test: the index is the final
    /// place less one.
    /// </summary>
    private static readonly string[] names = ["Ada", "Bea", "Cyd", "Dov", "Eli", "Fay"];
    private static readonly int[] prizeCents = [1000, 500, 300, 200, 100, 0];

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void WinnersSeeTheirPanelsOnceAndArePaidOnce(int bonusWinners)
    {
        using var server = new TestServer();
        server.Operator.EditSettings(settings => settings.BonusWinners = bonusWinners);
        // Read before the day ends, because the current league is another one afterwards, while
        // the draw and the winners' records are looked up under this name.
        var league = server.Operator.CurrentLeague;

        // The fifth and the sixth tie, and the earlier score ranks higher.
        foreach (var (name, removals) in names.Zip([6, 5, 4, 3, 2, 2]))
            PlayLeague(name, server, removals);
        server.EndLeagueDay();

        var drawn = 0;
        foreach (var (index, name) in names.Index())
        {
            using var game = Standings.Returning(name, server);
            var isDrawn = IsDrawn(game, league);
            drawn += isDrawn ? 1 : 0;
            // Five places win and the draw is independent of them, so a player may be due two
            // panels, one or none; the nulls are dropped before comparing. Fay, at index 5, gets a
            // panel only if drawn.
            string?[] due = [index < 5 ? game.Text("leage.won.msg1", index + 1) : null, isDrawn ? BonusText(game) : null];
            Assert.Equal(due.OfType<string>(), Panels(game));
            var recorded = (int?)server.Operator.ReadTree($"LeagueWinners/{league}/{game.Uid}/Place");
            // The sixth player must have no record at all, hence null and not 6.
            Assert.Equal(index < 5 ? index + 1 : null, recorded);

            ReturnToMenu(game);
            Assert.Empty(Panels(game));
            // A second session on the same server shows that the win was remembered beyond the
            // first one.
            using var restarted = Standings.Returning(name, server);
            Assert.Empty(Panels(restarted));
            // A drawn winner gets 100 cents on top: Ada has 1000 / 100 = 10 dollars, or 11 if
            // drawn.
            Assert.Equal((prizeCents[index] + (isDrawn ? 100 : 0)) / 100.0, WalletDollars(restarted), precision: 2);
        }

        // The draws seen by the six players have to add up to the setting, which also catches a
        // draw that names someone twice or leaves a place unfilled.
        Assert.Equal(bonusWinners, drawn);
    }

    [Fact]
    public void ALonePlayerOfTheArenaIsCelebratedTwiceAndFindsBothPrizes()
    {
        using var game = Play.SignedIn("MainMenu");
        game.EnterLeagueMatch();
        new OrbPlayer(game).PlayToEnd();
        game.WaitForScene("MainMenu", seconds: 60);
        game.Settle();
        // The day is still running, so first place earns nothing yet.
        Assert.Empty(Panels(game));

        game.Server.EndLeagueDay();
        ReturnToMenu(game);
        // Both panels are still up after five seconds and gone two seconds later.
        game.Seconds(5);
        Assert.True(game.Shows(game.Text("leage.won.msg1", 1)) && game.Shows(BonusText(game)));
        game.Seconds(2);
        Assert.Empty(Panels(game));

        game.Tap("review.later");
        game.Tap("mainMenu.wallet");
        // Ten dollars for first place and one for the draw.
        Assert.Equal(game.Run(() => Purse.Dollars(11)), game.Find<ContactInfoCanvas>().balanceText!.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void AfterAFailedReadTheSameCheckerStartsAfresh(int place)
    {
        using var game = YesterdaysWinner(place);
        var ended = StoredLeague(game);
        game.Network.Fail(GameRoutes.LeagueScores, Fault.Drop);
        game.Network.Fail(CloudRoutes.Database + "Leaderboards*", Fault.Drop);
        ReturnToMenu(game);
        Assert.Empty(Panels(game));
        // Had the stored name moved on in spite of the failed read, the win could not be found
        // again.
        Assert.Equal(ended, StoredLeague(game));

        game.Network.Restore();
        var checker = game.Find<LeagueWonChecker>();
        // Switching the same checker off and on, with no new scene, shows that it keeps nothing
        // from the failed attempt that would stop the next.
        game.Run(() => checker.Enabled = false);
        game.Run(() => checker.Enabled = true);
        game.Settle();

        Assert.Equal(place == 1 ? 1 : 0, Panels(game).Count);
        Assert.Equal(game.Server.Operator.CurrentLeague, StoredLeague(game));
        Assert.Equal(game.Server.Operator.CurrentLeague, game.Player.CurrentLeague);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWinIsToldNextTimeWhenItsRecordWasLostOrThePlayerLeftTooSoon(bool recordLost)
    {
        using var game = YesterdaysWinner();
        if (recordLost)
            game.Network.Fail(CloudRoutes.Database + "LeagueWinners*", Fault.ServerError);
        else
            game.Network.Delay(GameRoutes.LeagueScores, 2);
        game.Load("MainMenu");
        game.Seconds(1);
        game.Load("Widgets");
        game.Settle();

        game.Network.Restore();
        ReturnToMenu(game);

        // The first visit did not complete the win, so it has to be told now, and the record has
        // to be written under the ended league and not the current one.
        Assert.Single(Panels(game));
        Assert.Equal("Ada", (string?)game.Server.Operator.ReadTree($"LeagueWinners/Daily_10_03_2027/{game.Uid}/UserName"));
    }

    [Theory]
    [InlineData(Fault.Nothing)]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Rubbish)]
    public void ABonusDrawThatCantBeReadStillMovesThePlayerOn(Fault fault)
    {
        using var game = YesterdaysWinner();
        game.ExpectError($"The reply of {GameRoutes.RandomLeague} is empty.");
        game.Network.Fail(GameRoutes.RandomLeague, fault);
        ReturnToMenu(game);
        // The one panel is for first place; a lost draw may not hold back the win or the move to
        // the current league.
        Assert.Single(Panels(game));
        Assert.Equal(game.Server.Operator.CurrentLeague, StoredLeague(game));
        Assert.Equal(game.Server.Operator.CurrentLeague, game.Player.CurrentLeague);

        // Seven seconds let the panel run out, so a panel after the reload would be a second
        // telling.
        game.Seconds(7);
        ReturnToMenu(game);
        Assert.Empty(Panels(game));
    }

    /// <summary>
    /// At noon in Hong Kong it is still yesterday ten hours west of Greenwich, and at seven in the evening it is tomorrow fourteen
    /// hours east, where the device's clock is all there is.
    /// </summary>
    [Theory]
    [InlineData(-10, 0)]
    [InlineData(14, 7)]
    public void ADeviceClockBehindOrAheadOfTheServersNeverEndsTheLeagueThatThePlayerIsIn(int hoursFromUtc, int hoursLater)
    {
        // The clock starts at noon in Hong Kong, 04:00 UTC, which is 18:00 the day before at -10.
        // Seven hours later it is 11:00 UTC, or 01:00 the next day at +14.
        var clock = new PlayOptions().Clock;
        clock.Advance(TimeSpan.FromHours(hoursLater));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Device", TimeSpan.FromHours(hoursFromUtc), "Device", "Device"));
        using var game = Play.SignedIn(options: new PlayOptions { Clock = clock });
        game.Server.EnterLeague([game.Uid], best: 1000);
        ReturnToMenu(game);
        var current = game.Server.Operator.CurrentLeague;
        Assert.Equal(current, StoredLeague(game));

        // Without the server's time the device's date is used, and it may not be taken as the end
        // of the current league.
        game.Network.Fail(GameRoutes.HKTime, Fault.Drop);
        ReturnToMenu(game);

        Assert.Empty(Panels(game));
        Assert.Equal((current, current), (StoredLeague(game), game.Player.CurrentLeague));
        Assert.Null(game.Server.Operator.ReadTree($"LeagueWinners/{current}/{game.Uid}"));

        game.Network.Restore();
        game.Server.EndLeagueDay();
        ReturnToMenu(game);
        // Asks whether the win is among the panels and not whether it is alone, because this test
        // leaves the bonus draw switched on and the lone player may be drawn too.
        Assert.Contains(game.Text("leage.won.msg1", 1), Panels(game));
    }

    [Fact]
    public void AnEmptyScheduleShowsNoPanelAndStoresNoLeague()
    {
        using var game = YesterdaysWinner();
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.Leagues, Array.Empty<LeaderBoardHistoryItem>());
        game.FetchConfig();

        ReturnToMenu(game);

        Assert.Empty(Panels(game));
        Assert.Equal("", StoredLeague(game));
    }

    /// <summary>A new player comes to the menu, pays the fee, reports so many removals and finishes.</summary>
    private static void PlayLeague(string name, TestServer server, int removals)
    {
        using var game = Play.SignedIn("MainMenu", new PlayOptions { Server = server }, name: name);
        game.Settle();
        // Padding the name to the required length gives each player a game id of their own.
        var gameId = name.PadRight(RequestId.GameIdLength, '0');
        Assert.True(game.Await(() => GameAPI.StartSurvival(null, null)));
        // The number of accepted removals decides the place. Players run one after another, so
        // Eli's two are in before Fay's and win the tie.
        for (var i = 0; i < removals; i++)
            Assert.True(game.Await(() => GameAPI.ScoreSurvival(gameId, "F2403A", 3, "default", 40, null)));
        Assert.True(game.Await(() => GameAPI.FinishSurvival(gameId, 0, "Shaman", null, () => { })));
    }

    /// <summary>
    /// Leaves a player at the given place of a league that has just ended, with the bonus draw off
    /// so that a panel can only mean a place. The caller disposes the game.
    /// </summary>
    private static Play YesterdaysWinner(int place = 1)
    {
        var game = Play.SignedIn();
        game.Server.Operator.EditSettings(settings => settings.BonusWinners = 0);
        // The crowd is listed ahead of the player and so takes the places above: for place 6 five
        // others come first, for place 1 nobody.
        game.Server.EnterLeague([.. game.Server.AddCrowd(place - 1), game.Uid], best: 1000);
        // The download has to come between entering and ending the league, so that the device
        // stores the name of the league that is about to end.
        game.Download();
        game.Server.EndLeagueDay();
        return game;
    }

    /// <summary>
    /// Loading the scene starts the check for a win, and settling lets its requests finish before
    /// anything is asserted.
    /// </summary>
    private static void ReturnToMenu(Play game)
    {
        game.Load("MainMenu");
        game.Settle();
    }

    /// <summary>
    /// Reads the panels that exist at this moment, so a panel that has run out no longer counts.
    /// </summary>
    private static List<string> Panels(Play game) => [.. game.All<LeagueWonCanvas>().Select(panel => panel.textMessage.Text)];

    private static string BonusText(Play game) => game.Run(() => Shell.LanguageManager.GetTextFormat("random.won.msg"));

    /// <summary>
    /// The name kept on the device; game.Player.CurrentLeague is the server's copy, and the two can
    /// differ after a failed read.
    /// </summary>
    private static string StoredLeague(Play game) => game.Run(() => UserDataDictionary.Settings.CurrentLeagueName);

    /// <summary>
    /// Asks for the draw through the game's own API and looks for the player's id, so the league
    /// has to be one whose day is over.
    /// </summary>
    private static bool IsDrawn(Play game, string? league)
    {
        List<User> winners = [];
        Assert.True(game.Await(() => GameAPI.GetLeagueRandomWinners(league, winners.AddRange)));
        return winners.Exists(winner => winner.ID == game.Uid);
    }

    private static double WalletDollars(Play game)
    {
        WalletInfo? wallet = null;
        game.Await(() => GameAPI.GetWalletInfo(reply => wallet = reply, null));
        return (double)wallet!.usd;
    }
}
