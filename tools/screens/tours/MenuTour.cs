/*
 * Drives one signed-in game from the main menu through the league, character and level screens,
 * photographing each stop. Steps share that game, so each tap relies on the screen the previous
 * one left open.
 */
using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Screens;

internal sealed class MenuTour : ITour
{
    public void Walk(Studio studio)
    {
        using var game = Play.SignedIn("MainMenu", studio.Options, player => (player.Coins, player.Xp) = (1450, 500));
        studio.Shoot(game, "menu-main", settleSeconds: 1.5f);

        // Slowing the config reply before the tap keeps the waiting state up long enough to
        // photograph; normal speed returns once Characters has loaded.
        game.Network.Delay(CloudRoutes.RemoteConfig, 3);
        game.Tap("mainMenu.league");
        studio.Shoot(game, "menu-league-wait");
        game.WaitForScene("Characters");
        game.Network.Restore();
        studio.Shoot(game, "characters-league");
        game.Tap("characters.enterLeague");
        studio.Shoot(game, "characters-league-fee");
        game.Dismiss();
        game.Tap("Back");

        game.Tap("mainMenu.campaign");
        game.Tap("DADOZUVO");
        studio.Shoot(game, "characters-locked");
        game.Tap("DAZA");
        studio.Shoot(game, "characters-for-sale");
        game.Tap("characters.buy");
        game.Confirm();
        studio.Shoot(game, "characters-owned");

        game.Tap("characters.select");
        studio.Shoot(game, "levels-1");
        foreach (var reached in (int[])[4, 6, 10, 13])
        {
            // Ascending order matters: each pass overwrites the previous pass's zero-star level.
            // The scene is loaded after the edit so that it opens on the new progress.
            game.EditPlayer(player => Climb(player, reached));
            game.Load("LevelSelectionScene");
            studio.Shoot(game, $"levels-{reached}");
        }

        game.Load("LevelTools");
        studio.Shoot(game, "level-tools");
        game.Load("CharacterDisplay");
        studio.Shoot(game, "character-display");
    }

    /// <summary>
    /// Gives levels below reached one to three stars and reached itself none. For 4, levels 1 to 4
    /// get 2, 3, 1, 0.
    /// </summary>
    private static void Climb(Player player, int reached)
    {
        for (var level = 1; level <= reached; level++)
            player.SetStars(level, level == reached ? 0 : 1 + (level % 3));
    }
}
