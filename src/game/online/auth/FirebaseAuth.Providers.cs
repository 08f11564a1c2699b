/*
 * Signs players in with an account of the social network or of Apple. Both entry points run the
 * provider's own login first, wrap its token in a Credential and pass it to SignInWith. That
 * method fills the shared GameUser.User, starts the client's sign-in and leaves the report to
 * HandleSigninResult. A login that fails earlier calls back with false and a message, and
 * GameUser.User stays as it was.
 */
namespace Orbtrail.Online;

// The roads through the social network and Apple.
public static partial class FirebaseAuth
{
    /// <summary>The callback may run off the main thread.</summary>
    public static void FacebookSigninOrSignup(Action<bool, string?>? callback)
    {
        // Reading auth runs Init when no client is held, so the set-up of the social SDK has been
        // started before LogIn is called.
        var client = auth;
        Cloud.Social.LogIn(["public_profile", "email"], result =>
        {
            Log.Info("FB Login");
            if (SocialLoginFailure(result) is { } failure)
            {
                callback?.Invoke(false, failure);
                return;
            }

            // The null check can be left out because SocialLoginFailure gives null only while
            // IsLoggedIn is true.
            var token = Cloud.Social.AccessToken!;
            SignInWith(client, new Credential(AuthProviders.Social, token.Text), token.UserId, callback);
        });
    }

    /// <summary>The callback may run off the main thread.</summary>
    public static void AppleSigninOrSignup(Action<bool, string?>? callback) => Cloud.Apple.LogIn((error, user) =>
    {
        // An error text or a missing user ends the login here, so the other branch can read user
        // freely.
        if (!string.IsNullOrEmpty(error) || user == null)
            callback?.Invoke(false, "Apple Login Canceled");
        else
            SignInWith(auth, new Credential(AuthProviders.Apple, user.IdentityToken, user.UserId), user.Email, callback);
    });

    private static void OnSocialInitialized()
    {
        // The callback alone does not prove success, so the SDK's state is checked before anything
        // else is called on it.
        if (!Cloud.Social.IsInitialized)
        {
            Log.Error("Failed to Initialize the Facebook SDK");
            return;
        }

        Cloud.Social.ActivateApp();
        Cloud.Social.ShareDialogMode = ShareDialogMode.Automatic;
    }

    /// <summary>Logs why the login failed and gives the message for the caller; null when it succeeded.</summary>
    private static string? SocialLoginFailure(SocialLoginResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
            return Logged(Log.Info, $"FB Login Error {result.Error}");

        if (result.Cancelled)
        {
            Log.Info("FB Login Cancelled iLoginResult.RawResult");
            return "FB Login Canceled";
        }

        if (string.IsNullOrEmpty(result.RawResult))
            return Logged(Log.Error, "Facebook Login fail: Unknow response.");
        // A response without an error is not enough: the SDK must also count the player as logged
        // in, since the caller reads the access token next.
        return Cloud.Social.IsLoggedIn ? null : Logged(Log.Error, "Facebook Login fail, please retry.");

        static string Logged(Action<string> log, string message)
        {
            log(message);
            return message;
        }
    }

    private static void SignInWith(IAuthClient client, Credential credential, string account, Action<bool, string?>? callback)
    {
        // These fields are written before the sign-in starts, so the callback already finds them
        // filled. The account is the provider's user id for the social network and the e-mail
        // address for Apple.
        GameUser.User.account = account;
        GameUser.User.password = App.Settings<GuestAccount>(GuestAccount.Section).Password;
        GameUser.User.isFacebookAccount = true;
        client.SignIn(credential).ThenOffMainThread(signIn => HandleSigninResult(signIn, callback));
    }
}
