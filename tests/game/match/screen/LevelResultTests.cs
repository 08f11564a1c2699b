/*
 * Checks what a finished level shows, what the server credits and where the player lands, for
 * wins, losses, replays and early exits. Tests either play with OrbPlayer or force an ending
 * through WinWith, Lose or direct changes to the chain, then compare the panel, the account and
 * the locally stored values. Several delay or break the finish request, so the order is to set the
 * network up first, end the level second and leave third. Retrying reloads a scene of the same
 * name, so those tests wait for the old InGame to vanish before they trust the scene name.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Match;
using Orbtrail.Services;

namespace Orbtrail.Tests;

public class LevelResultTests
{
    /// <summary>
    /// Serves as the scene name and also as the tail of the preference keys, as in "0score"
    /// followed by this name.
    /// </summary>
    private const string FirstLevel = "GameScene_1";
    private const string Trail = MatchNames.LevelSelectionScene;

    [Fact]
    public void ALevelPlayedToAWinIsCreditedAsTheServerSays()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        // Taken after entering the level, so that the differences below hold only what the win
        // itself changed.
        var before = game.Player;

        Assert.Equal(MatchOutcome.Won, new OrbPlayer(game).PlayToEnd());
        var panel = game.Find<WonPanel>();
        // The labels are read only once the record mark has reached full size, since the panel is
        // still animating before that.
        game.WaitUntil(() => panel.recordMark.Transform.LocalScale == Vector2.One);

        var after = game.Player;
        Assert.Equal(after.Stars(1), panel.starsRaysList.Count(ray => ray.Active));
        // The coin and gem labels show what was gained, so they are compared with differences,
        // while score and XP are compared with the account's totals.
        Assert.Equal(
            [$"{after.HighScore}", $"{after.Coins - before.Coins}", $"{after.Gems - before.Gems}", $"{after.Xp}"],
            [panel.scoreText.Text, panel.coinsText.Text, panel.gemsText.Text, panel.xpText.Text]);
        Assert.Equal(
            [$"{after.Coins}", $"{after.Gems}", $"XP\r\n{after.Xp}", $"High Score\r\n{after.HighScore}"],
            [panel.coinsGranter.end.Text, panel.gemsGranter.end.Text, panel.userXPText.Text, panel.highScoreText.Text]);

        game.WaitForScene(Trail);
        Assert.Equal(AdKind.Interstitial, game.Find<AdCard>().Kind);
        game.AssertResultsAgree();
    }

    public static TheoryData<int> Levels => [.. Attempt.Levels];

    // The back end refuses a win sooner than a level could be cleared; the test player is as quick as anybody.
    [Theory]
    [MemberData(nameof(Levels))]
    public void ARealWinOfEveryLevelIsPaid(int level)
    {
        using var game = Play.SignedIn("MainMenu");
        // With the stars cleared beforehand, a star found at the end can only come from this win.
        game.EditPlayer(player => player.SetStars(level, 0));
        game.EnterLevel(level);
        var before = game.Player;

        Assert.Equal(MatchOutcome.Won, new OrbPlayer(game).PlayToEnd());
        game.Find<WonPanel>();

        Assert.True(game.Player.Stars(level) >= 1 && game.Player.Coins > before.Coins, $"Level {level}'s win was not paid.");
    }

    /// <summary>
    /// Three attempts in a row: one point under the two-star score gives 1 star and leaves level 2
    /// closed at -1, a three-star win opens it at 0, and a two-star replay lowers neither the stars
    /// nor the best score.
    /// </summary>
    [Fact]
    public void AWorseReplayTakesNothingAwayAndOneStarOpensNothing()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        var flow = game.Find<InGame>();
        var (twoStars, threeStars) = (flow.ScoreFor2Stars, flow.ScoreFor3Stars);

        game.WinWith(twoStars - 1);
        game.WaitUntil(() => game.Shows(game.Text("scoreWarning", twoStars)));
        Assert.Equal((1, -1, twoStars - 1, 1), Standing(game));

        Replay(threeStars);
        Assert.Equal((3, 0, threeStars, 3), Standing(game));

        // Level 2 gets two stars of its own here, because a replay of level 1 must not set an
        // already open next level back to 0.
        game.EditPlayer(player => player.SetStars(2, 2));
        Replay(twoStars);
        Assert.Equal((3, 2, threeStars, 3), Standing(game));
        Assert.Equal(1, game.Run(() => Preferences.GetInt("0win" + FirstLevel)));

        void Replay(int score)
        {
            game.Load("MainMenu");
            game.EnterLevel().WinWith(score);
            game.Find<WonPanel>();
        }
    }

    /// <summary>
    /// The three delays fall before, during and after the panel's count. Continuing must credit the
    /// same amount at each of them, neither a part of it nor twice.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(10.2f)]
    [InlineData(12)]
    public void ContinuingBeforeDuringOrAfterTheCountCreditsEverythingOnce(float seconds)
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        game.WinWith(50_000);
        game.Seconds(seconds);

        game.Tap("result.continue");
        // The one-second limit shows that the tap leaves at once instead of waiting for the rest
        // of the count.
        game.WaitForScene(Trail, seconds: 1);

        game.Find<AdCard>();
        game.AssertResultsAgree();
    }

    [Fact]
    public void AReplyThatArrivesAfterThePlayerLeftIsStillCredited()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        // The reply is held for five seconds and the player is gone within about one, so it
        // arrives when the level that asked for it no longer exists.
        game.Network.Delay(GameRoutes.PractisesFinish, 5);
        game.WinWith(50_000);

        game.Tap("Pause");
        game.Tap("pause.leave");
        game.WaitForScene(Trail, seconds: 1);
        game.Seconds(5);

        Assert.Equal(3, game.Player.Stars(1));
        game.AssertResultsAgree();
    }

    // The level is won once its last orb has burst; the free track that is counted up after it only adds to the score.
    [Theory]
    [InlineData("pause.leave", Trail)]
    [InlineData("pause.retry", FirstLevel)]
    public void LeavingWhileAClearedTracksBonusIsCountedStillPaysTheWin(string choice, string scene)
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        var (thrower, flow) = (game.Find<ControlOfPl>(), game.Find<InGame>());
        // The track is emptied by hand below, and the back end refuses a win that comes too soon,
        // so two minutes are passed first to make the time believable.
        game.Clock.Advance(TimeSpan.FromMinutes(2));
        game.Run(() =>
        {
            var chain = thrower.SetOfLines[0];
            // Zero means no further orbs are due. The orbs on the track are destroyed before the
            // list is cleared, as the list is what leads to them.
            chain.NumberOfBalls = 0;
            chain.GeneratedBalls.ForEach(ball => ball.GameObject.Destroy());
            chain.GeneratedBalls.Clear();
        });
        // The count goes from 0 to -1 once the chain has noticed that it is empty, which marks the
        // start of the bonus count the test wants to interrupt.
        game.WaitUntil(() => thrower.SetOfLines[0].NumberOfBalls == -1);

        game.Tap("Pause");
        game.Tap(choice);
        // After a retry the scene name is the same as before, so waiting for the name alone would
        // succeed immediately. The old flow's disappearance proves the change.
        game.WaitUntil(() => !flow.Exists());
        game.WaitForScene(scene);
        game.WaitForReplies();

        Assert.Equal(1, game.Player.Stars(1));
        game.AssertResultsAgree();
    }

    [Fact]
    public void RestartingBeforeTheWinsReplyPaysThatWinAndTheNext()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        var won = game.Find<InGame>();
        game.Network.Delay(GameRoutes.PractisesFinish, 4);
        // A score of 1 earns a single star, which sets this win apart from the three-star win that
        // follows it.
        game.WinWith(1);

        game.Tap("Pause");
        game.Tap("pause.retry");
        game.WaitUntil(() => !won.Exists());
        game.Frames(1);
        // The star must be on the account although the reply to the device is delayed and the new
        // attempt has already begun.
        Assert.Equal((FirstLevel, 1), (game.Scene, game.Player.Stars(1)));
        game.WinWith(50_000);
        game.WaitForScene(Trail);

        Assert.Equal(3, game.Player.Stars(1));
        game.AssertResultsAgree();
    }

    /// <summary>
    /// A win that can't be reported shows one error, opens no result panel and pays nothing. The
    /// pause pop-up must still work, as it is the way out that remains.
    /// </summary>
    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.Nothing)]
    public void AFailedWinReportIsToldCreditsNothingAndLeavesAWayOut(Fault fault)
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        game.Network.Fail(GameRoutes.PractisesFinish, fault);

        game.WinWith(50_000);
        Assert.Equal((game.Text("Error"), game.Text("ConnectToServerError")), game.TopDialog);
        game.Dismiss();
        Assert.Empty(game.All<WonPanel>());
        game.Tap("Pause");
        game.Tap("pause.leave");

        game.WaitForScene(Trail);
        game.AssertResultsAgree();
    }

    [Fact]
    public void ALossNeedsNoServerIsCountedOnceAndLeadsBackToTheTrail()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        // The server is stopped before the loss, so the count checked at the end can only come
        // from the device's own statistics.
        game.Server.Stop();

        game.Lose();
        game.Seconds(1);
        Assert.Equal("death", game.Find<LosePanel>().portraits[0].CurrentAnimation);
        game.WaitForScene(Trail, seconds: 9);

        Assert.Equal(AdKind.Interstitial, game.Find<AdCard>().Kind);
        Assert.Equal((1, 0), game.Run(() => (UserDataDictionary.Stats.LeagueLose, UserDataDictionary.Stats.LeagueWins)));
    }

    [Theory]
    [InlineData("pause.leave", Trail)]
    [InlineData("pause.retry", FirstLevel)]
    public void LeavingALostLevelWhileItsOrbsRunOutStillCountsTheLoss(string choice, string scene)
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        var (thrower, flow) = (game.Find<ControlOfPl>(), game.Find<InGame>());
        game.Run(thrower.BeginLoss);
        // Leaving has to happen while the orbs are running out, after the loss has begun but
        // before its panel takes over.
        game.WaitUntil(() => thrower.Player_off == ControlOfPl.RunningOut);

        game.Tap("Pause");
        game.Tap(choice);
        game.WaitUntil(() => !flow.Exists());
        game.WaitForScene(scene);
        // A further second gives a late duplicate the chance to show up as a count of 2.
        game.Seconds(1);

        Assert.Equal((MatchOutcome.Lost, 1), (flow.Outcome, game.Run(() => UserDataDictionary.Stats.LeagueLose)));
    }

    [Fact]
    public void TryingAgainAfterALossStartsAMatchThatTheServerPays()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        var lost = game.Find<InGame>();
        game.Lose();
        game.Seconds(5.8f);

        game.Tap("result.tryAgain");
        game.WaitUntil(() => !lost.Exists(), seconds: 1);
        // A loss left alone returns to the trail within nine seconds. Waiting 5.8 + 4 = 9.8
        // seconds in all shows that the old panel's exit doesn't pull the player out of the new
        // attempt.
        game.Seconds(4);
        Assert.Equal((FirstLevel, 1), (game.Scene, game.Run(() => UserDataDictionary.Stats.LeagueLose)));
        Assert.Empty(game.All<AdCard>());

        game.WinWith(50_000);
        game.WaitForScene(Trail);
        Assert.Equal(3, game.Player.Stars(1));
    }

    /// <summary>
    /// Gathers the player's standing from two local stores, the item dictionary and the
    /// preferences, in one Run call. A next level that is still closed reads as -1 and an open one
    /// without stars as 0.
    /// </summary>
    private static (int Stars, int NextStars, int LocalScore, int LocalStars) Standing(Play game) => game.Run(() => (
        UserDataDictionary.Items.GetStarsInLevel("Level_1"),
        UserDataDictionary.Items.GetStarsInLevel("Level_2"),
        Preferences.GetInt("0score" + FirstLevel),
        Preferences.GetInt("0stars" + FirstLevel)));
}
