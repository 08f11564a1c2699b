/*
 * Opens each developer scene in a game of its own, so that nothing carries over between pictures,
 * and then pictures the legacy level menu with some progress made.
 */
using Orbtrail.Shell;

namespace Orbtrail.Screens;

/// <summary>Every developer scene as it opens.</summary>
internal sealed class DeveloperTour : ITour
{
    public void Walk(Studio studio)
    {
        foreach (var scene in Play.DeveloperScenes)
        {
            using var game = Play.SignedIn(scene, studio.Options);
            game.Run(() => LanguageManager.SetLanguage(studio.Options.Language!.Value));
            studio.Shoot(game, $"developer-{scene}");
        }

        ShootLegacyLevels(studio);
    }

    private static void ShootLegacyLevels(Studio studio)
    {
        using var game = Play.Empty(studio.Options);
        foreach (var level in (int[])[1, 2, 3])
        {
            // Written as stored preferences in place of playing the levels. Levels 1, 2 and 3 get
            // 3, 2 and 1 stars, so each count is seen.
            game.Run(() => Preferences.SetInt($"0winGameScene_{level}", 1));
            game.Run(() => Preferences.SetInt($"0starsGameScene_{level}", 4 - level));
        }

        game.Load("LegacyMenu");
        game.Tap("legacyMenu.play");
        studio.Shoot(game, "developer-LegacyMenu-levels");
    }
}
