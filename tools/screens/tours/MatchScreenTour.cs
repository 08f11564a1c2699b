/*
 * Pictures a match from its opening to its results, first for a level and then for a league match.
 * Level leaves its match running and Results finishes it, so the two must run in that order.
 * Outcomes are forced with WinWith and Lose, while the league match is played by a simulated
 * player. Shoot lets game time pass before each picture, so delays in consecutive pictures add up.
 */
using Orbtrail.Contract;
using Orbtrail.Match;

namespace Orbtrail.Screens;

internal sealed class MatchScreenTour : ITour
{
    public void Walk(Studio studio)
    {
        // No fireballs in stock, so that tapping one in Level brings up the notice instead of
        // using it.
        using var game = Play.SignedIn("MainMenu", studio.Options, player => player.SetStock(PowerUps.FIREBALL, 0));
        Level(studio, game.EnterLevel());
        Results(studio, game);
        game.Load("MainMenu");
        League(studio, game.EnterLeagueMatch());
        game.Load("MatchFlow");
        game.Tap("matchFlow.pause");
        studio.Shoot(game, "developer-match-flow");
    }

    private static void Level(Studio studio, Play game)
    {
        Grant(game, BonusKind.ExtraEnergy, BonusKind.FastThrow);
        studio.Shoot(game, "match-screen");
        game.Tap("FIREBALL");
        studio.Shoot(game, "match-out-of-stock");
        game.Dismiss();
        game.Tap("Pause");
        studio.Shoot(game, "match-pause");
        game.Tap("pause.resume");
    }

    private static void Results(Studio studio, Play game)
    {
        game.WinWith(900);
        studio.Shoot(game, "match-won-banner", settleSeconds: 2.6f);
        // Counts on from the banner's picture, so this one is taken about 9.8 seconds after the
        // win.
        studio.Shoot(game, "match-won-one-star", settleSeconds: 7.2f);
        game.Tap("result.continue");
        game.Tap("Level 1");
        game.WaitForScene("GameScene_1");
        game.WinWith(12480);
        studio.Shoot(game, "match-won", settleSeconds: 13);
        game.Tap("result.continue");
        game.Tap("Level 1");
        game.WaitForScene("GameScene_1");
        game.Seconds(4);
        game.Lose();
        studio.Shoot(game, "match-lost", settleSeconds: 3);
    }

    private static void League(Studio studio, Play game)
    {
        var (player, chain) = (new OrbPlayer(game), game.Find<MainStart>());
        // Plays until a combo reward is on screen. The second condition ends the loop if the line
        // runs out before one appears.
        while (!chain.comboRewardText!.GameObject.Active && !chain.EndOfLine)
            player.TakeTurn();
        Grant(game, BonusKind.ScoreReduce, BonusKind.ScoreReduce, BonusKind.FastBalls, BonusKind.FastThrow);
        // Locked after the bonuses are granted, so one picture shows both.
        game.Run(game.Find<MagicEnergy>().LockPowerUps);
        studio.Shoot(game, "league-screen");
        game.Tap("Pause");
        studio.Shoot(game, "league-pause");
        game.Tap("pause.resume");
        game.Seconds(1);
        player.PlayToEnd();
        // The banner is caught soon after the end, and the result follows 5 seconds later.
        studio.Shoot(game, "league-banner", settleSeconds: 1.3f);
        studio.Shoot(game, "league-result", settleSeconds: 5);
    }

    private static void Grant(Play game, params BonusKind[] kinds)
    {
        var bonuses = game.Find<BonuseCenter>();
        game.Run(() => Array.ForEach(kinds, bonuses.Grant));
    }
}
