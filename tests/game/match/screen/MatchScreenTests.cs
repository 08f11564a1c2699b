/*
 * Checks the match screen itself: which clicks reach the launcher, where the tracks lie, and how
 * pausing, losing the focus and leaving behave. The tests drive the engine's focus and pause
 * switches or tap the pop-up, then judge by whether the first orb moves, by Time.Scale and by
 * which objects still exist. A standing orb means the level is paused, so its position is noted,
 * time is passed and the position is compared. The MatchFlow tests load that scene directly and
 * press its handlers without playing a level.
 */
using Orbtrail.Contract;
using Orbtrail.Match;
using Orbtrail.Menus;
using Orbtrail.Scenes;
using Orbtrail.Services;

namespace Orbtrail.Tests;

public class MatchScreenTests
{
    [Fact]
    public void NoClickOnTheScreensReadoutsOrButtonsThrows()
    {
        using var game = Play.SignedIn("MainMenu").EnterLeagueMatch();
        var (thrower, bonuses) = (game.Find<ControlOfPl>(), game.Find<BonuseCenter>());
        // Puts a bonus on display, so that the click on the bonus readout lands on something.
        game.Run(() => bonuses.Grant(BonusKind.ScoreReduce));
        game.Frames(1);

        // ICEBERG comes twice so that the button is also clicked after its use, when it no longer
        // accepts one. Pause comes last because its pop-up would cover the others.
        foreach (var name in (string[])["Score", "Countdown", "Combos", "Bonuses", "Energy", "ICEBERG", "ICEBERG", "Pause"])
        {
            game.Click(game.Run(() => Play.Centre(GameObject.Find(name)!)));
            game.Frames(3);
            Assert.True(thrower.CanThrow == Vector3.Zero, $"A click on {name} threw.");
        }

        game.Tap("pause.resume");
        game.Seconds(0.6f);
        // The click that closed the pop-up must not have thrown an orb either.
        Assert.Null(thrower.LastBall);
        // A click on the open field has to throw. Without this, the checks above would also pass
        // on a launcher that never throws.
        game.Click(new Vector2(640, 300));
        game.WaitUntil(() => thrower.LastBall != null, seconds: 0.2f);
    }

    [Fact]
    public void EveryTrackLiesBelowTheStrip()
    {
        using var game = Play.Empty();
        foreach (var scene in game.Engine.Catalog.SceneNames.Where(name => name.StartsWith(MatchNames.ScenePrefix)))
        {
            game.Load(scene);
            game.Frames(1);
            // Takes the highest track point from the gate onwards; the points before gateSample
            // are left out.
            var highest = game.All<CurveCreator>().SelectMany(track => track.SetOfPoints[track.gateSample..]).Max(at => at.Y);
            var orbTop = game.Run(() => Camera.Main!.WorldToScreen(new Vector2(0, highest + (Playfield.OrbDiameter / 2))).Y);
            var stripBottom = game.Run(() => GameObject.Find("Strip")!.Rect.ScreenBox.Bottom);
            // Screen y grows downwards, so "below the strip" means an orb's top edge has a y at
            // least as large as the strip's bottom edge. Half an orb is added because the track
            // points mark orb centres.
            Assert.True(orbTop >= stripBottom, $"{scene} reaches y = {orbTop}.");
        }
    }

    [Fact]
    public void ThePausePopupStopsALevelAndResumesRestartsOrLeavesIt()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        var chain = game.Find<MainStart>();

        game.Tap("Pause");
        var stood = chain[0].Transform.Position;
        game.Seconds(2);
        Assert.Equal(stood, chain[0].Transform.Position);
        game.Tap("CloseMark");
        game.Seconds(1);
        Assert.NotEqual(stood, chain[0].Transform.Position);

        game.Tap("Pause");
        game.Tap("pause.retry");
        // The retry loads a scene of the same name, so the old chain's disappearance is what shows
        // that the level restarted.
        game.WaitUntil(() => !chain.Exists(), seconds: 1);
        Assert.Equal("GameScene_1", game.Scene);

        game.Tap("Pause");
        game.Tap("pause.leave");
        game.WaitForScene(MatchNames.LevelSelectionScene, seconds: 1);
        Assert.Equal(AdKind.Interstitial, game.Find<AdCard>().Kind);
    }

    [Fact]
    public void ALevelPausesWhenItsWindowLosesTheFocusAndWaitsForThePlayerToResume()
    {
        using var game = Play.SignedIn("MainMenu").EnterLevel();
        var chain = game.Find<MainStart>();

        game.Engine.SetFocused(false);
        game.Seconds(0.6f);
        // Getting the focus back must not resume the level: the orb is watched for two seconds
        // with the window in front again.
        game.Engine.SetFocused(true);
        var stood = chain[0].Transform.Position;
        game.Seconds(2);
        Assert.Equal(stood, chain[0].Transform.Position);

        // Losing it again behind the pop-up opens no second one: a single close resumes.
        game.Engine.SetFocused(false);
        game.Engine.SetFocused(true);
        game.Tap("CloseMark");
        game.Seconds(1);
        Assert.NotEqual(stood, chain[0].Transform.Position);
        Assert.Equal(1, game.Run(() => Time.Scale));
    }

    // The window can lose the keyboard while the pop-up is still on its way out, or while a dialog lies over the button.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelPausesWhenItsWindowLosesTheFocusWhileItsPauseButtonIsCovered(bool byADialog)
    {
        // With no icebergs in stock, tapping the button opens a dialog instead of using one, and
        // that dialog then covers the pause button.
        using var game = Play.SignedIn("MainMenu", prepare: player => player.SetStock(PowerUps.ICEBERG, 0)).EnterLevel();
        var chain = game.Find<MainStart>();
        if (byADialog)
        {
            game.Tap("ICEBERG");
        }
        else
        {
            // Resume is tapped and the focus is lost straight after, while the pop-up is still
            // closing. The level has to pause again all the same.
            game.Tap("Pause");
            game.Tap("pause.resume");
        }

        game.Engine.SetFocused(false);
        game.Engine.SetFocused(true);
        var stood = chain[0].Transform.Position;
        game.Seconds(2);
        Assert.Equal(stood, chain[0].Transform.Position);

        // The dialog lies on top, so it has to be dismissed before the resume button can be
        // reached.
        if (byADialog)
            game.Dismiss();
        game.Tap("pause.resume");
        game.Seconds(1);
        Assert.NotEqual(stood, chain[0].Transform.Position);
    }

    /// <summary>
    /// A league match runs against the clock even behind its own pause pop-up, so losing the focus
    /// must neither open the pop-up nor stop time.
    /// </summary>
    [Fact]
    public void ALeagueMatchGoesOnUncoveredWhenItsWindowLosesTheFocus()
    {
        using var game = Play.SignedIn("MainMenu").EnterLeagueMatch();

        game.Engine.SetFocused(false);
        game.Seconds(0.6f);

        Assert.Null(game.Run(() => SingleInstance<PauseCanvas>.Current));
        Assert.Equal(1, game.Run(() => Time.Scale));
    }

    [Theory]
    [InlineData("reset", "MatchFlow")]
    [InlineData("loseReset", "MatchFlow")]
    [InlineData("winReset", "MatchFlow")]
    [InlineData("winNext", "GameScene_1")]
    [InlineData("menu", MatchNames.LevelSelectionScene)]
    [InlineData("loseMenu", MatchNames.LevelSelectionScene)]
    [InlineData("winMenu", MatchNames.LevelSelectionScene)]
    public void AHandlerLeavesEvenAPausedScreenAndIgnoresTheClickAfterIt(string handler, string scene)
    {
        using var game = Play.InScene("MatchFlow");
        var flow = game.Find<InGame>();
        game.Tap("matchFlow.pause");
        // Time has to stand still before the handler is pressed, as the test is about leaving a
        // paused screen.
        game.WaitUntil(() => Time.Scale == 0, seconds: 0.5f);

        game.Tap($"matchFlow.{handler}");
        // This second click comes while the exit is already under way and must not cancel or
        // redirect it. The flow is still there after 0.5 seconds and gone by 0.7.
        game.Run(flow.ClickToPause);
        game.Seconds(0.5f);
        Assert.True(flow.Exists());
        game.WaitUntil(() => !flow.Exists(), seconds: 0.2f);

        Assert.Equal(scene, game.Scene);
    }

    [Fact]
    public void TheMatchFlowSceneHasNoLeagueMatchToLoseAfterALongAbsence()
    {
        using var game = Play.InScene("MatchFlow");
        // The flag is static and outlives the scene, so it can say "league" where no league match
        // runs. It is set back at the end so that other tests don't inherit it.
        game.Run(() => CharactersListController.isLeague = true);

        game.Engine.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromSeconds(400));
        game.Engine.SetPaused(false);
        game.Seconds(0.5f);

        Assert.Empty(game.Dialogs);
        game.Run(() => CharactersListController.isLeague = false);
    }

    /// <summary>
    /// The second pause must neither stack up nor lock the screen: one continue brings the time
    /// scale back to 1 and onceClick back to 0.
    /// </summary>
    [Fact]
    public void PausingTwiceStillLetsThePlayerContinue()
    {
        using var game = Play.InScene("MatchFlow");

        foreach (var handler in (string[])["pause", "pause", "continue"])
        {
            game.Tap($"matchFlow.{handler}");
            game.Seconds(0.5f);
        }

        Assert.Equal((1, 0), (game.Run(() => Time.Scale), game.Find<InGame>().onceClick));
    }
}
