/*
 * Covers the league table: its paging through past days, the tab of bonus winners, the countdown
 * to midnight in Hong Kong and what shows when a reply is late or lost. A test opens the panel
 * from the menu tile, drives it by taps and reads the rows, the heading and the countdown text.
 * TwoDays gives yesterday and today one different player each, so a row under the wrong day is
 * noticed at once. Time comes from a clock that the tests move by hand, or from a scripted reply
 * of the server's time route.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using SkiaSharp;

namespace Orbtrail.Tests;

public sealed class LeagueTableTests
{
    private const string LeadersTile = "mainMenu.leagueTable";

    [Fact]
    public void TheCountdownWorksOnTheCalendarsLastDay()
    {
        using var game = Play.Empty();
        // The midnight that follows lies beyond the largest DateTime, so the time left has to be
        // found without building that date; 21:30 leaves 2 hours and 30 minutes.
        Assert.Equal(game.Text("leaderBoard.hours", 2f, 30f), LeagueDay.TimeLeft(new DateTime(9999, 12, 31, 21, 30, 0)));
    }

    [Fact]
    public void ThePlayersRowComesFirstAndKeepsItsPlace()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Server.EnterLeague(game.Server.AddCrowd(120), best: 20_000);
        // 20_000 - 5_550 = 14_450, which 56 of the crowd beat, so the player is 57th.
        game.Server.Operator.EnterLeagueScore(game.Uid, 20_000 - 5_550);

        game.TapAndSettle(LeadersTile);

        Assert.Equal(100, game.Rows().Count);
        // The player's row is put on top with its true place, and the numbering of the others
        // starts at 1 below it.
        Assert.Equal(["57 Ada", "1 Juniper", "2 Marlow"], game.Rows()[..3]);
        var rows = game.All<LeadgueLeaderBoardScrollViewItem>();
        // The tinted plate marks the player's own row and no other.
        Assert.Equal([rows[0]], rows.Where(row => row.Plate.Tint != SKColors.White));
        Assert.Equal("14450", rows[0].scoreTxt.Text);
        Assert.True(game.Shows("leaderBoard.today"));
    }

    [Fact]
    public void LateBonusWinnersDoNotStandUnderTheLeaguesHeading()
    {
        using var game = TwoDays();
        game.Network.Answer(GameRoutes.RandomLeague, """{ "users": [{ "Place": 9, "UserName": "Lucky", "Rank": "77" }] }""");
        game.TapAndSettle("mainMenu.bonusWinners");
        Assert.Equal(["9 Lucky"], game.Rows());

        game.Network.Delay(GameRoutes.LeagueScores, 1);
        game.Tap("leaderBoard.leaders");
        // The winner's row has to go as soon as the tab changes, while the scores are still a
        // second away.
        Assert.Empty(game.Rows());
        game.Settle();

        game.Network.Restore();
        // The winners' reply is held for three seconds and the player goes back after half a
        // second, so it comes too late and may not replace the league's rows.
        game.Network.Delay(GameRoutes.RandomLeague, 3);
        game.Tap("leaderBoard.winners");
        game.Seconds(0.5f);
        game.TapAndSettle("leaderBoard.leaders");
        Assert.Equal("League", game.Find<LeagueLeaderboardCtrl>().headerText.Text);
        Assert.Equal(["1 Marlow"], game.Rows());
    }

    [Fact]
    public void ADayChosenDuringASlowFetchGetsItsOwnRows()
    {
        using var game = TwoDays();
        game.Network.Delay(GameRoutes.LeagueScores, 3);
        game.Tap(LeadersTile);
        game.Seconds(1);

        // Right turns one page back in time, from today to yesterday.
        game.Tap("Right");
        game.Seconds(3);
        // Four seconds after the panel was opened the reply for today, due after three, has come;
        // Marlow may not appear under yesterday's date.
        Assert.Empty(game.Rows());
        game.Settle();

        Assert.Equal(["1 Juniper"], game.Rows());
        Assert.True(game.Shows("2027\n3-10"));
    }

    [Fact]
    public void AFailedFetchLeavesNoOtherDaysRows()
    {
        using var game = TwoDays();
        game.TapAndSettle(LeadersTile);
        // Today's row is on screen by now, so an empty list shows that it was cleared and did not
        // stay under the other day.
        game.Network.Fail(TestNetwork.EveryRoute, Fault.Drop);

        game.TapAndSettle("Right");

        Assert.Empty(game.Rows());
        Assert.True(game.Shows("leaderBoard.unavailable"));
        // The loading cover has to go even though no reply came.
        Assert.False(game.IsLoading);
    }

    [Theory]
    [InlineData(0, 0, "leaderBoard.noLeagues")]
    [InlineData(3, 2, "leaderBoard.noScores")]
    [InlineData(8, 4, "leaderBoard.noScores")]
    public void PagingStopsAtTheEndsOfTheSchedule(int leagues, int lastIndex, string words)
    {
        using var game = Play.SignedIn("MainMenu");
        var schedule = Enumerable.Range(1, leagues)
            .Select(day => new LeaderBoardHistoryItem { name = "Cup", date = $"03/0{day}/2027" });
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.Leagues, schedule.ToArray());
        // The schedule is fetched anew before the panel opens, or the table would page through the
        // old one.
        game.FetchConfig();
        game.TapAndSettle(LeadersTile);
        var page = game.Find<LeagueLeaderboardCtrl>();

        (Action, int, string)[] arrows = [(page.Right, lastIndex, "Right"), (page.Left, 0, "Left")];
        foreach (var (turn, end, arrow) in arrows)
        {
            // Six turns are more than the four steps that any case has. They call the page's
            // method and not the arrow, so the limit has to hold even where the arrow can't be
            // tapped.
            for (var i = 0; i < 6; i++)
            {
                game.Run(turn);
                game.WaitForReplies();
            }

            game.Settle();
            Assert.Equal(end, page.currentLeaderBoardIndex);
            Assert.False(game.CanTap(arrow) || game.IsLoading);
            Assert.True(game.Shows(words));
        }
    }

    /// <summary>A stall, such as half an hour with the window minimised, is counted with the rest.</summary>
    [Theory]
    [InlineData("22:59:59", 0, "1h 00m", "59m 59s")]
    [InlineData("23:59:59", 0, "0m 00s", "23h 59m")]
    [InlineData("22:29:30", 1800, "1h 30m", "1h 00m")]
    public void TheCountdownRunsToMidnightInHongKong(string clock, int stallSeconds, string afterOneSecond, string afterTwo)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Network.Answer(GameRoutes.HKTime, $$"""{ "datetime": "2027-03-10T{{clock}}.000+08:00" }""");
        game.Tap(LeadersTile);
        var text = game.Find<LeagueLeaderboardCtrl>().timeTillMidnightext;

        // Read halfway between two ticks, so that a small shift in timing does not change the
        // text.
        game.Seconds(1.5f);
        Assert.Equal(afterOneSecond, text.Text);
        if (stallSeconds > 0)
            game.Frames(1, stallSeconds);
        game.Seconds(1);
        Assert.Equal(afterTwo, text.Text);
    }

    /// <summary>While the machine sleeps no frame is played, yet the league day runs on.</summary>
    [Fact]
    public void TheCountdownCountsTheTimeThatTheMachineSlept()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Network.Answer(GameRoutes.HKTime, """{ "datetime": "2027-03-10T22:29:30.000+08:00" }""");
        game.Tap(LeadersTile);
        var text = game.Find<LeagueLeaderboardCtrl>().timeTillMidnightext;
        game.Seconds(1.5f);
        Assert.Equal("1h 30m", text.Text);

        // Moves the clock without playing a frame, so a countdown that adds up frame times would
        // still read 1h 30m.
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Seconds(1);
        Assert.Equal("1h 00m", text.Text);
    }

    /// <summary>Each names one moment, at 22:59:59 in Hong Kong.</summary>
    [Theory]
    [InlineData("2027-03-10T22:59:59.000+08:00")]
    [InlineData("2027-03-10T22:59:59+08:00")]
    [InlineData("2027-03-10T14:59:59Z")]
    [InlineData("2027-03-10T10:59:59-04:00")]
    [InlineData("2027-03-10 22:59:59")]
    public void TheServersClockIsReadAsHongKongsWhicheverZoneItNames(string reply)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Network.Answer(GameRoutes.HKTime, $$"""{ "datetime": "{{reply}}" }""");
        game.Tap(LeadersTile);

        // Two ticks take the 1h 00m 01s that is left down to 59m 59s.
        game.Seconds(2.5f);
        Assert.Equal("59m 59s", game.Find<LeagueLeaderboardCtrl>().timeTillMidnightext.Text);
    }

    [Fact]
    public void AtMidnightTheEndedLeagueMovesOnePageBack()
    {
        using var game = TwoDays();
        // The clock stands at noon, so twelve hours less three seconds brings it just before
        // midnight.
        game.Clock.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(3));
        game.TapAndSettle(LeadersTile);
        Assert.Equal(["1 Marlow"], game.Rows());

        game.Seconds(3);
        game.Settle();
        // The new day has no scores yet, so Marlow's row has to leave the page for today and be
        // found one page back.
        Assert.Empty(game.Rows());
        Assert.True(game.Shows("leaderBoard.today"));

        game.TapAndSettle("Right");
        Assert.Equal(["1 Marlow"], game.Rows());
        Assert.True(game.Shows("2027\n3-11"));
    }

    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.Nothing)]
    public void WithoutTheEventsStatusNothingOpensAndWithTheLeagueOffTheWinnersDo(Fault fault)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Network.Fail(GameRoutes.Events + "*", fault);
        game.TapAndSettle(LeadersTile);
        // An unknown status is not taken as a league switched off: neither the league nor the
        // winners open.
        Assert.Empty(game.All<LeagueLeaderboardPanel>());

        game.Network.Restore();
        game.Server.Operator.EditSettings(settings => settings.LeagueEnabled = false);
        game.TapAndSettle(LeadersTile);
        Assert.Equal("Bonus", game.Find<LeagueLeaderboardCtrl>().headerText.Text);
    }

    [Theory]
    [InlineData(Fault.Nothing)]
    [InlineData(Fault.Rubbish)]
    [InlineData(Fault.Drop)]
    public void WithoutTheServersClockTheTableGoesByTheDevices(Fault fault)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Server.EnterLeague(game.Server.AddCrowd(2), best: 900);
        // The device's clock shows the same day here, so today's rows are still found.
        game.Network.Fail(GameRoutes.HKTime, fault);

        game.TapAndSettle(LeadersTile);

        Assert.Equal(["1 Juniper", "2 Marlow"], game.Rows());
        Assert.True(game.Shows("leaderBoard.today"));
    }

    [Theory]
    [InlineData(-10)]
    [InlineData(0)]
    [InlineData(14)]
    public void TodayIsTheLeagueDayInHongKongWhereverTheDeviceIs(int hoursFromUtc)
    {
        // At noon in Hong Kong it is 18:00 the day before at -10, 04:00 at 0 and 18:00 at +14, so
        // the device's own date would be wrong in the first case.
        var clock = new PlayOptions().Clock;
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Device", TimeSpan.FromHours(hoursFromUtc), "Device", "Device"));
        using var game = TwoDays(new PlayOptions { Clock = clock });

        game.TapAndSettle(LeadersTile);
        Assert.True(game.Shows("leaderBoard.today"));
        Assert.Equal(["1 Marlow"], game.Rows());

        game.TapAndSettle("Right");
        Assert.True(game.Shows("2027\n3-10"));
        Assert.False(game.Shows("leaderBoard.today"));
    }

    [Fact]
    public void AGuestIsOfferedAnAccount()
    {
        using var game = Standings.Guest();

        game.Tap(LeadersTile);

        Assert.Equal(game.Text("guestTitle"), game.TopDialog.Title);
        game.Confirm();
        game.WaitForScene("SignIn");
        game.Settle();
        Assert.Equal("", game.Uid);
        // The offer interrupts the opening of the table, and no loading cover may be left over the
        // sign-in screen.
        Assert.False(game.IsLoading);
    }

    /// <summary>Juniper played yesterday's league, and Marlow plays today's.</summary>
    private static Play TwoDays(PlayOptions? options = null)
    {
        var game = Play.SignedIn(options: options);
        var crowd = game.Server.AddCrowd(2);
        game.Server.EnterLeague([crowd[0]], best: 500);
        // Scores go to the league that is current when they are entered, so the day has to end
        // between the two entries.
        game.Server.EndLeagueDay();
        game.Server.EnterLeague([crowd[1]], best: 900);
        game.Load("MainMenu");
        return game;
    }
}
