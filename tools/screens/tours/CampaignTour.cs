using Orbtrail.Match;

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
        var (player, until) = (new HumanPlayer(game, Skill.Casual, seed: 1), game.Clock.GetUtcNow().AddSeconds(SecondsIn));
        while (game.Clock.GetUtcNow() < until)
            player.TakeTurn();
        studio.Shoot(game, name, settleSeconds: 0);
    }
}
