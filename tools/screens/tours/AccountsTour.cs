/*
 * Pictures the way in for a new player: start-up, signing in, resetting a password, and each step
 * of creating an account up to the loading screen. One game runs throughout, so each step depends
 * on the screen the last one left. Two developer scenes are loaded directly at the end.
 */
using Orbtrail.Server;

namespace Orbtrail.Screens;

internal sealed class AccountsTour : ITour
{
    private const float StepSeconds = 1.4f;

    public void Walk(Studio studio)
    {
        using var game = Play.NewDevice(studio.Options);
        studio.Shoot(game, "start-up");
        game.WaitForScene("SignIn");
        studio.Shoot(game, "sign-in", StepSeconds);
        // The account has to exist on the server before its password can be reset.
        game.Server.Operator.CreatePlayer(new NewPlayer("Ada", Play.EmailOf("Ada"), Play.Password));
        game.Fill("signin.email", Play.EmailOf("Ada"));
        game.Tap("signin.forgotPassword");
        studio.Shoot(game, "sign-in-reset");
        game.Confirm();
        studio.Shoot(game, "sign-in-reset-sent");
        game.Dismiss();

        game.Tap("signin.createAccount");
        game.WaitForScene("SignUp");
        studio.Shoot(game, "sign-up-name", StepSeconds);
        // The name ends in a zero-width space, which can't be seen on screen. The plain name
        // replaces it before the tour goes on.
        game.Fill("signup.name", "Wren\u200B");
        game.Press(Key.Escape);
        studio.Shoot(game, "sign-up-name-hidden");
        game.Fill("signup.name", "Wren");
        game.Tap("signup.next");
        studio.Shoot(game, "sign-up-country", StepSeconds);
        game.Tap("signup.next");
        studio.Shoot(game, "sign-up-method", StepSeconds);
        game.Tap("signup.method.email");
        // A short password just for the picture of the form. The real one is filled in before the
        // account is created.
        game.Fill("signup.password", "four");
        game.Fill("signin.email", "wren@example.com");
        studio.Shoot(game, "sign-up-form", StepSeconds);

        game.Fill("signup.password", Play.Password);
        game.Tap("signup.create");
        game.WaitForScene("LoadData");
        // The bar fills in real time, and by the usual settling time the records are in and the menu is on its way.
        studio.Shoot(game, "load-data", 0.4f);

        foreach (var scene in (string[])["Splash", "NotImplemented"])
        {
            game.Load(scene);
            studio.Shoot(game, "developer-" + scene);
        }
    }
}
