/*
 * Sets up one failure at a time and photographs the game's response. The wrong-password case runs
 * first in its own game, which is disposed before the signed-in one starts. Later cases share a
 * game, so each closes its screen before the next begins.
 */
using Orbtrail.Contract;

namespace Orbtrail.Screens;

/// <summary>What a player sees when something is refused, closed or out of reach.</summary>
internal sealed class TroubleTour : ITour
{
    public void Walk(Studio studio)
    {
        WrongPassword(studio);

        using var game = Play.SignedIn("MainMenu", studio.Options);
        game.Server.Operator.EditSettings(settings => settings.LeagueEnabled = false);
        // The menu is loaded again after the operator's change so the shot shows the closed
        // league.
        game.Load("MainMenu");
        studio.Shoot(game, "trouble-league-closed");

        game.Tap("mainMenu.support");
        game.Tap("support.send");
        studio.Shoot(game, "trouble-empty-form");
        game.Dismiss();
        game.Tap("CloseMark");

        // Faults are set before the tap that sends the request.
        game.Network.Fail(CloudRoutes.Database + "Leaderboards*", Fault.Drop);
        game.Tap("mainMenu.leaderboards");
        studio.Shoot(game, "trouble-no-standings", settleSeconds: 1.5f);
        game.Tap("CloseMark");

        game.Network.Fail(GameRoutes.GrabCharmsInventory, Fault.ServerError);
        game.Tap("mainMenu.grabCharms");
        studio.Shoot(game, "trouble-no-charms");
        game.Dismiss();

        // Kept last, since nothing turns the network back on and any later step would run offline.
        game.Device.HasNetwork = false;
        game.Tap("mainMenu.league");
        studio.Shoot(game, "trouble-offline");
    }

    private static void WrongPassword(Studio studio)
    {
        using var game = Play.NewDevice(studio.Options);
        game.WaitForScene("SignIn");
        game.Fill("signin.email", Play.EmailOf("Nobody"));
        game.Fill("signin.password", Play.Password);
        game.ExpectError("SignInWithCredentialAsync");
        game.Tap("signin.submit");
        studio.Shoot(game, "trouble-wrong-password");
    }
}
