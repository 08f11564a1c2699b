/*
 * Tests a league match, in which removals are reported to the server and a countdown can end the
 * game. League signs in, starts a survival, sets the league flag and only then builds the rig,
 * with a game time of 60 seconds. The tests then shoot, answer for the server or move the clock,
 * and read the requests sent and the texts on screen.
 */
using Orbtrail.Contract;
using Orbtrail.Match;
using Orbtrail.Menus;
using Orbtrail.Online;
using Orbtrail.Scenes;

namespace Orbtrail.Tests;

public class LeagueMatchTests
{
    [Fact]
    public void EveryRemovalIsReportedAndTheCounterStopsOnTheServersScore()
    {
        using var rig = League("YGYRYGBRRBBY");

        rig.Shoot('R', 7.3f);
        rig.Game.Seconds(2);
        rig.Load(BonusKind.DestroyAnyBall);
        rig.Shoot(null, 1);
        rig.Game.Seconds(1);
        rig.Game.WaitForReplies();
        rig.Game.Seconds(3);

        var reports = rig.Game.Network.Sent(GameRoutes.SurvivalsScore)
            .Select(sent => $"{sent["ballsColor"]} {sent["ballsCount"]} {sent["scoreType"]}");
        // The reds and the blues that snap together give a run of three each, the snap adds a
        // combo, and the special shot takes the single G at place 1. The two Ys that then meet are
        // too few to match. Sorting makes the order of sending irrelevant.
        Assert.Equal(["2F7DFF 3 default", "35C75A 1 bonus", "F2403A 3 default", "multicolor 1 combo"], reports.Order());
        Assert.DoesNotContain(rig.Game.Log, entry => entry.Type == LogType.Warning);
        var counter = rig.Chain.scoreReceiver!;
        Assert.True(counter.endAmount > 0);
        Assert.Equal($"{counter.endAmount}", counter.points.Text);
        Assert.StartsWith("1/", rig.Chain.comboScoreText!.Text);
    }

    [Fact]
    public void TheServerCanEndTheMatch()
    {
        using var rig = League("GRRY");
        rig.Game.Network.Answer(GameRoutes.SurvivalsScore, """{ "gameFinished": true }""");

        rig.Shoot('R', 1.3f);
        // Six seconds is far less than the game time, so the loss must come from the server's
        // answer.
        rig.Game.WaitUntil(() => rig.Flow.Outcome == MatchOutcome.Lost, seconds: 6);

        Assert.Equal("0:00", rig.Chain.gameTimer!.timerText!.Text);
    }

    [Fact]
    public void TheCountdownFollowsTheWallClockAndTheThrowerNeverPointsDown()
    {
        using var rig = League("GRRY");
        rig.ShootAt(null, new Spot(300, 700).InWorld);
        // The pointer is below the launcher; the absolute value accepts a half turn either way.
        Assert.Equal(180, MathF.Abs(rig.Thrower.Player.Transform.Rotation), 0.01f);

        rig.Game.Clock.Advance(TimeSpan.FromSeconds(54));
        rig.Game.Frames(1);
        // 60 - 54 leaves 6 seconds, less the little already played.
        Assert.Equal("0:05", rig.Chain.gameTimer!.timerText!.Text);

        rig.Game.WaitUntil(() => rig.Flow.Outcome == MatchOutcome.Lost, seconds: 9);
    }

    private static MatchRig League(string orbs)
    {
        var game = Play.SignedIn();
        game.Finish(() => GameAPI.StartSurvival(null, null));
        game.Run(() => CharactersListController.isLeague = true);
        return MatchRig.With(orbs, MatchRig.LevelOf(MatchRig.Straight()) with { GameTime = 60 }, game);
    }
}
