/*
 * Plays league matches through a scripted client, a fake clock and a fake network, and checks how
 * a match ends, whether by time, by loss, by leaving or by a long absence. Each test signs in,
 * enters a match through the menu, moves the clock or the orbs, then reads the result panel, the
 * dialogs or the player's account. AssertResultsAgree usually closes a test, so it has to run
 * after the replies have come in. SecondsShown turns the on-screen countdown into a number for the
 * clock test.
 */
using System.Globalization;
using Orbtrail.Contract;
using Orbtrail.Match;
using Orbtrail.Services;

namespace Orbtrail.Tests;

public class LeagueFinishTests
{
    /// <summary>
    /// A score-reducing bonus and both special shots are used up before normal play, so that
    /// reports of the types bonus, combo and default all occur in one match. The panel is then
    /// compared with the account rather than with fixed numbers.
    /// </summary>
    [Fact]
    public void AWholeMatchHasEveryReportAcceptedAndIsCreditedAsTheServerSays()
    {
        using var game = Play.SignedIn("MainMenu").EnterLeagueMatch();
        var (player, chain, bonuses) = (new OrbPlayer(game), game.Find<MainStart>(), game.Find<BonuseCenter>());
        game.Run(() => bonuses.Grant(BonusKind.ScoreReduce));
        foreach (var powerUp in (string[])["ARROWS", "FIREBALL"])
        {
            game.Tap(powerUp);
            // The special shot has to be next on the launcher before turns are counted, so a ball
            // still in flight is waited out first.
            game.WaitUntil(() => !chain.GetOnce.LastBall.Exists());
            while (bonuses.Destroy_colorUse || bonuses.Fire_ballUse)
                player.TakeTurn();
        }

        player.PlayToEnd();
        var panel = game.Find<LeagueDone>();

        var types = game.Network.Sent(GameRoutes.SurvivalsScore).Select(report => report["scoreType"]).Distinct();
        Assert.Equal(["bonus", "combo", "default"], types.Order());
        Assert.DoesNotContain(game.Log, entry => entry.Type == LogType.Warning);
        var (counted, kept) = (chain.scoreReceiver!.endAmount, game.Player.HighScore);
        // The kept score must be strictly below the counted one: with 500 counted, 499 passes and
        // 500 fails. This makes the lost score in the next check a real, non-zero amount.
        Assert.InRange(kept, 1, counted - 1);
        Assert.Equal(
            [$"{kept}", $"-{counted - kept}", $"X{bonuses.skullsCount}", $"X{game.Player.Tickets}", $"X{game.Player.Charms}"],
            [panel.scoreText.Text, panel.lostScoreText.Text, panel.skullsCountText.Text, panel.ticketsCountText.Text,
                panel.grabCharmCountText.Text]);

        game.WaitForScene("MainMenu");
        Assert.Equal(AdKind.Interstitial, game.Find<AdCard>().Kind);
        game.AssertResultsAgree();
    }

    [Fact]
    public void TheMatchGoesOnBehindThePausePopupWhichGivesWayToTheResult()
    {
        using var game = Play.SignedIn("MainMenu").EnterLeagueMatch();

        game.Tap("Pause");
        game.Seconds(1);
        // In a league match the pop-up offers resume but no retry, which is why the restart test
        // further down calls the handler directly.
        Assert.Equal((true, false), (game.CanTap("pause.resume"), game.CanTap("pause.retry")));
        // The full match length is added on top of the second already played, so the time is
        // certainly up while the pop-up is still open.
        game.Clock.Advance(TimeSpan.FromSeconds(game.Find<GameTimer>().gameTime));

        Assert.False(game.Find<LeagueDone>().grabCharmObject.Active);
        game.Tap("result.continue");
        game.WaitForScene("MainMenu", seconds: 1);
        game.AssertResultsAgree();
    }

    /// <summary>A clock put back gives the match no time back, and a clock put forward takes what it skips, as a stall would.</summary>
    [Theory]
    [InlineData(-60 * 60, 1)]
    [InlineData(-24 * 60 * 60, 1)]
    [InlineData(60, 61)]
    public void TheCountdownOnlyEverRunsDownWhenTheDevicesClockIsMoved(int secondsMoved, int secondsTaken)
    {
        // Ten seconds are played first so that the countdown has visibly moved. Of the 61 seconds
        // taken in the last case, 60 come from the clock jump and 1 from the second played after
        // it.
        using var game = Play.SignedIn("MainMenu").EnterLeagueMatch();
        var timer = game.Find<GameTimer>();
        game.Seconds(10);
        var left = SecondsShown(timer);

        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddSeconds(secondsMoved));
        game.Seconds(1);

        Assert.Equal(left - secondsTaken, SecondsShown(timer));
        // This uses up exactly what is left on the display. The extra second after it carries the
        // timer past zero, so rounding in the label can't decide the test.
        game.Clock.Advance(TimeSpan.FromSeconds(left - secondsTaken));
        game.Seconds(1);
        Assert.True(timer.timerEnded);
    }

    /// <summary>
    /// The limit itself is still allowed: 120 seconds away keeps the match and 121 ends it. A level
    /// survives the same 121 seconds.
    /// </summary>
    [Theory]
    [InlineData(true, 120, false)]
    [InlineData(true, 121, true)]
    [InlineData(false, 121, false)]
    public void OnlyALeagueMatchEndsAfterMoreThanTwoMinutesInTheBackground(bool isLeague, int seconds, bool ends)
    {
        using var game = Play.SignedIn("MainMenu");
        var flow = (isLeague ? game.EnterLeagueMatch() : game.EnterLevel()).Find<InGame>();
        // A resume with no pause before it must not be taken for an absence.
        game.Engine.SetPaused(false);

        game.Engine.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Engine.SetPaused(false);
        game.Seconds(1);
        // A repeated resume must not report the same absence again. The check below compares the
        // whole list of dialogs, so a second message would fail it.
        game.Engine.SetPaused(false);

        Assert.Equal(ends ? [game.Text("error.longPause")] : [], game.Dialogs.Select(dialog => dialog.messageTxt.Text));
        Assert.Equal(ends, flow.mainStart.EndOfLine);
    }

    // The window's first frame back lasts as long as it was away, as the desktop's does.
    [Theory]
    [InlineData(121, -60 * 60, true)]
    [InlineData(121, -100, true)]
    [InlineData(60, -60 * 60, false)]
    public void AClockPutBackInTheBackgroundDoesNotHideALongPause(int secondsAway, int secondsMoved, bool ends)
    {
        using var game = Play.SignedIn("MainMenu");
        var flow = game.EnterLeagueMatch().Find<InGame>();

        game.Engine.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        // Moving the clock back 100 seconds after 121 away leaves only 21 on the wall clock, and
        // an hour back makes the difference negative. The match must end in both cases, so the
        // absence can't be measured by the wall clock alone.
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddSeconds(secondsMoved));
        game.Engine.SetPaused(false);
        game.PlayFrame(secondsAway);
        game.Seconds(1);

        Assert.Equal(ends ? [game.Text("error.longPause")] : [], game.Dialogs.Select(dialog => dialog.messageTxt.Text));
        Assert.Equal(ends, flow.mainStart.EndOfLine);
    }

    /// <summary>
    /// Whichever way the finish request fails, the player must reach the main menu within nine
    /// seconds and have no win on the account.
    /// </summary>
    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.Nothing)]
    public void AFailedFinishLeadsToTheMainMenuWithNothingCredited(Fault fault)
    {
        using var game = Play.SignedIn("MainMenu").EnterLeagueMatch();
        game.Network.Fail(GameRoutes.SurvivalsFinish, fault);

        game.Lose();
        game.WaitForScene("MainMenu", seconds: 9);

        Assert.Equal(0, game.Player.Wins);
        game.AssertResultsAgree();
    }

    // Once the time is up the match is over: leaving it while its orbs run out settles it all the same.
    [Fact]
    public void LeavingAMatchThatIsOverStillSettlesIt()
    {
        using var game = Play.SignedIn("MainMenu").EnterLeagueMatch();
        var (thrower, flow, chain) = (game.Find<ControlOfPl>(), game.Find<InGame>(), game.Find<MainStart>());
        var player = new OrbPlayer(game);
        // Turns are taken until something has been scored, so there is a result to settle. The cap
        // of 300 makes a match that never scores fail with a message instead of looping for ever.
        for (var turn = 0; chain.scoreReceiver!.endAmount == 0; turn++)
        {
            Assert.True(turn < 300, "Nothing was scored.");
            player.TakeTurn();
        }

        game.Tap("Pause");
        game.Clock.Advance(TimeSpan.FromSeconds(game.Find<GameTimer>().gameTime));
        game.WaitUntil(() => thrower.Player_off != ControlOfPl.Playing);
        // The test is only meaningful in the gap where play has stopped but the outcome is not yet
        // set, so that gap is confirmed before leaving.
        Assert.Equal(MatchOutcome.Undecided, flow.Outcome);
        game.Tap("pause.leave");
        game.WaitForScene("MainMenu");
        // The scene can change before the finish reply is in, so the replies are awaited before
        // the account is read.
        game.WaitForReplies();

        Assert.Equal(1, game.Player.Wins);
        // Both the end of the time and the leaving could report the match, and only one finish
        // request may go out.
        Assert.Single(game.Network.Sent(GameRoutes.SurvivalsFinish));
        game.AssertResultsAgree();
    }

    [Fact]
    public void ARestartChargesANewFeeUntilTheCoinsRunOut()
    {
        // Entry and the first restart together bring 250 coins down to 50, which doesn't cover the
        // second restart. That one must leave the running match and the 50 coins alone.
        using var game = Play.SignedIn("MainMenu", prepare: player => player.Coins = 250).EnterLeagueMatch();
        var first = game.Find<InGame>();

        Restart();
        // The old match has to be gone first, or the next lookup could return it instead of the
        // new one.
        game.WaitUntil(() => !first.Exists());
        var second = game.Find<InGame>();
        Restart();

        Assert.Equal(game.Text("shop.notEnough", "Coins"), game.TopDialog.Title);
        Assert.Equal((50, true), (game.Player.Coins, second.Exists()));
        game.AssertResultsAgree();

        // The league's pop-up has no button for it.
        void Restart()
        {
            game.Tap("Pause");
            game.Run(game.Find<PauseCanvas>().Restart);
        }
    }

    /// <summary>
    /// Reads a label such as "1:50" as 1 * 60 + 50 = 110 seconds. A text that doesn't split into
    /// exactly two parts at the colon throws with that text as the message.
    /// </summary>
    private static int SecondsShown(GameTimer timer) => timer.timerText!.Text.Split(':') is [var minutes, var seconds]
        ? (int.Parse(minutes, CultureInfo.InvariantCulture) * 60) + int.Parse(seconds, CultureInfo.InvariantCulture)
        : throw new FormatException(timer.timerText.Text);
}
