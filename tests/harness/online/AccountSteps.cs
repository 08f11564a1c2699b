/*
 * Plays the account screens through their fields, buttons and keys. An email sign-up runs
 * AtSignIn, OpenWizard, GoToMethods, SubmitEmailForm, each step relying on the screen the last one
 * left. Steps that change scene wait for it; TypeSignIn, SubmitEmailForm and AnswerStandIn end
 * with the input, so the caller waits for the outcome.
 */
using Orbtrail.Accounts;
using Orbtrail.Engine;

namespace Orbtrail.Harness;

/// <summary>What a player does on the sign-in screen and in the wizard.</summary>
public static class AccountSteps
{
    public const string SignInError = "SignInWithCredentialAsync";
    /// <summary>
    /// The closing * makes this a prefix for TestNetwork, so it matches /cloud/db/users/abc too.
    /// </summary>
    public const string RecordReads = "/cloud/db/users/*";

    public static Play AtSignIn(PlayOptions? options = null)
    {
        var game = Play.NewDevice(options);
        game.WaitForScene("SignIn");
        return game;
    }

    public static void TypeSignIn(this Play game, string name, string password = Play.Password)
    {
        game.Fill("signin.email", Play.EmailOf(name));
        game.Press(Key.Tab);
        game.Type(password);
        game.Press(Key.Enter);
    }

    public static void OpenWizard(this Play game)
    {
        game.Tap("signin.createAccount");
        game.WaitForScene("SignUp");
    }

    public static void GoToMethods(this Play game, string name)
    {
        game.Fill("signup.name", name);
        game.Tap("signup.next");
        game.Tap("signup.next");
    }

    public static void SubmitEmailForm(this Play game, string name)
    {
        game.Fill("signin.email", Play.EmailOf(name));
        game.Fill("signup.password", Play.Password);
        game.Tap("signup.create");
    }

    public static void AnswerStandIn(this Play game, string account)
    {
        game.Fill("standIn.account", account);
        game.Tap("standIn.confirm");
    }

    public static void BackToSignIn(this Play game)
    {
        // Requests still under way are answered first, so that no reply lands in the middle of the
        // sign-out.
        game.WaitForReplies();
        game.Run(() => SignOutSteps.Run(GameObject.FindAll<Canvas>().First()));
        game.WaitForScene("SignIn");
    }
}
