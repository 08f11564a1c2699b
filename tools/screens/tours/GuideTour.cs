/*
 * Pictures the tutorial in its newer and older forms, the settings, the instruction and review
 * cards, and the notices for an outdated version. Pages leafs through whichever guide is open and
 * closes it, so the next step finds the menu clear. Outdated comes last, since it ends with the
 * game blocked.
 */
using Orbtrail.Menus;
using Orbtrail.Shell;

namespace Orbtrail.Screens;

internal sealed class GuideTour : ITour
{
    public void Walk(Studio studio)
    {
        using var game = Play.SignedIn("MainMenu", studio.Options, player => player.Tutorial = "");
        Pages(studio, game, "tutorial");
        // Switched off before the guide is opened again, so the same canvas shows its older pages.
        game.Server.Operator.EditSettings(settings => settings.NewTutorial = false);
        game.Tap("mainMenu.instructions");
        Pages(studio, game, "instructions");

        game.Tap("Settings");
        game.Tap("settings.sound");
        studio.Shoot(game, "settings");
        game.Tap("settings.support");
        studio.Shoot(game, "settings-support");
        game.Dismiss();
        game.Tap("CloseMark");

        game.Run(InstructionCanvas.Show);
        studio.Shoot(game, "instruction-card", settleSeconds: 2);
        game.Tap("CloseMark");
        game.Run(ReviewCanvas.Show);
        studio.Shoot(game, "review", settleSeconds: 2);
        game.Tap("review.later");
        Outdated(studio, game);
    }

    private static void Pages(Studio studio, Play game, string name)
    {
        var guide = game.Find<TutorialCanvas>();
        var count = game.Run(() => guide.tutorialPages.Count);
        for (var page = 1; page <= count; page++)
        {
            // The older pages are given more than twice as long to settle as the newer ones.
            studio.Shoot(game, $"{name}-{page}", settleSeconds: guide.newTutorial ? 2 : 4.2f);
            // The last page has a different button: with four pages, "guide.next" is tapped on the
            // first three and "guide.done" on the fourth.
            game.Tap(page < count ? "guide.next" : "guide.done");
        }
    }

    private static void Outdated(Studio studio, Play game)
    {
        // A newer version merely offers an update, which can be confirmed. The minimum version set
        // further down is what blocks the game.
        game.Server.Operator.SetRemoteConfig("active_game_version", "99.0.0.0");
        game.FetchConfig();
        game.Run(() => GameVersionCheck.CheckGameVersion(null, showLoadingWhenProc: true));
        studio.Shoot(game, "version-update", settleSeconds: 1.5f);
        game.Confirm();
        game.Server.Operator.EditSettings(settings => settings.MinVersion = "99.0");
        game.Load("MainMenu");
        studio.Shoot(game, "version-blocked", settleSeconds: 1.5f);
    }
}
