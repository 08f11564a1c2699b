/*
 * Logs in with a provider, looks the player up, and then either loads the known player or creates
 * a new one from the wizard's name and country. Both providers share LogInWith and differ only in
 * the login call and the title of the error. Creation starts the registration with the game
 * server, saves the cache and moves on without waiting for the registration.
 */
namespace Orbtrail.Accounts;

// Signing up through the social network or Apple.
public sealed partial class SignUpController
{
    /// <summary>Registers the signed-in social or Apple account with the game server, without waiting for it.</summary>
    public static void SetupNewUserData()
    {
        var user = GameUser.User;
        Log.Info(
            "Trying to create new user ( Signup controller SetupNewUserData) : | "
            + $"{FirebaseAuth.auth.CurrentUser?.Email} | {user.account} | {user.username} | "
            + $"{user.country} | {FirebaseAuth.UID} | END");
        PlayerCreation.StartForSocialAccount();
    }

    public void OnFacebookCallback() => LogInWith(FirebaseAuth.FacebookSigninOrSignup, "signin.fbFailed");

    public void OnAppleCallback() => LogInWith(FirebaseAuth.AppleSigninOrSignup, "signin.appleFailed");

    public void CreateNewFacebookUserData()
    {
        DialogManager.ShowLoading();
        // Old records must be gone before the registration starts, since its callback fills in the
        // new profile.
        FirebaseDB_Cache.CleanCache();
        FirebaseDB_Cache.EnableCache(true);
        SetupNewUserData();
        // SignOutSteps.Run switches saving off, so it is switched on again before the save is
        // asked for.
        FirebaseDB_Cache.EnableSaveCache(true);
        FirebaseDB_Cache.SaveCache((success, failure) =>
        {
            Log.Info($"CreateNewFacebookUserData : {success} : {failure?.Message}");
            DialogManager.HideLoading();
            if (failure != null)
                Log.Info("Create user fail, please try again.");
            else
                MainThreadDispatcher.Invoke(MoveToLoading);
        }).Forget();
    }

    private void LogInWith(Action<Action<bool, string?>> logIn, string failureTitleKey)
    {
        DialogManager.ShowLoading();
        logIn((success, message) =>
        {
            DialogManager.HideLoading();
            // A failure that brings no message only hides the overlay, and the player stays on the
            // same step.
            if (success)
                MainThreadDispatcher.Invoke(OnLoggedIn);
            else if (!string.IsNullOrEmpty(message))
                MainThreadDispatcher.Invoke(() => AccountScreens.Tell(failureTitleKey, message));
        });

        void OnLoggedIn() => AccountScreens.FindPlayer(failureTitleKey, MoveToLoading, CreateNewFacebookUserData);
    }
}
