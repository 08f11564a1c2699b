/*
 * Plays each level, and then a league match, for a fixed stretch of game time with a simulated
 * casual player. Each is pictured twice, once as play left it and once with sample scores laid
 * over it. PlayAndShoot does both for whichever match is open.
 */
using Orbtrail.Match;
using Orbtrail.Scenes;

namespace Orbtrail.Screens;

/// <summary>Every level in the middle of a match.</summary>
internal sealed class CampaignTour : ITour
{
    private const int SecondsIn = 40;

    public void Walk(Studio studio)
    {
        using var game = Play.SignedIn("MainMenu", studio.Options);
        foreach (var level in Attempt.Levels)
        {
            game.Load(MatchNames.ScenePrefix + level);
            PlayAndShoot(studio, game, $"level-{level:00}");
        }

        game.Load("MainMenu");
        PlayAndShoot(studio, game.EnterLeagueMatch(), "level-league");
    }

    private static void PlayAndShoot(Studio studio, Play game, string name)
    {
        // The fixed seed gives the player the same choices from run to run. The time is the game's
        // own, not the wall clock's.
        var (player, until) = (new HumanPlayer(game, Skill.Casual, seed: 1), game.Clock.GetUtcNow().AddSeconds(SecondsIn));
        while (game.Clock.GetUtcNow() < until)
            player.TakeTurn();
        // No settling, so the picture shows the match just as the last turn left it.
        studio.Shoot(game, name, settleSeconds: 0);

        ShowScores(game);
        studio.Shoot(game, name + "-scores", settleSeconds: 0.4f);
    }

    /// <summary>A score in each orb colour, spread over the backdrop.</summary>
    private static void ShowScores(Play game)
    {
        var thrower = game.Find<ControlOfPl>();
        game.Run(() =>
        {
            foreach (var (index, colour) in OrbArt.Colors.Index())
            {
                // Steps 176 to the right and alternates two heights: index 0 is at (200, 260),
                // index 1 at (376, 520).
                var place = new Spot(200 + (index * 176), index % 2 == 0 ? 260 : 520).InWorld;
                thrower.ExampleScore.ShowCopy(place, thrower.Sprite_MoreThree).ThisChild.Tint = colour;
            }
        });
    }
}
