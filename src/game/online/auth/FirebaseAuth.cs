/*
 * Holds one authentication client in the PerEngine state and runs account creation, sign-in,
 * password reset and sign-out on it. Reading auth calls Init when no client is held, and SignOut
 * disposes the client and clears it, so the next read sets one up again. The operations with a
 * callback start a client task, log how it ended and normally finish in SetupCallback, which turns
 * the task's state into the reported pair. CreateUser chains a second task for the name and
 * reports that one.
 */
namespace Orbtrail.Online;

/// <summary>Signs players up, in and out. Every operation reports (success, message); the message is null on success.</summary>
public static partial class FirebaseAuth
{
    /// <summary>The authentication client, set up when there is none.</summary>
    public static IAuthClient auth
    {
        get
        {
            // Even a harmless-looking read such as UID can get here and start the set-up. Init
            // assigns Own.Auth in its first step, which the return below relies on.
            if (Own.Auth == null)
                Init();
            return Own.Auth!;
        }
    }

    /// <summary>The signed-in player's id; empty when nobody is signed in.</summary>
    public static string UID => auth.CurrentUser?.UserId ?? "";

    /// <summary>This player's records have been downloaded since this sign-in.</summary>
    public static bool successfullyLoggedIn
    {
        // The state is kept as the player the download was for, not as a bool. It therefore turns
        // false by itself once CurrentUser is another object or null, and setting it to true while
        // nobody is signed in still reads back as false.
        get => Own.DownloadedFor is { } player && player == auth.CurrentUser;
        set => Own.DownloadedFor = value ? auth.CurrentUser : null;
    }

    private static State Own => PerEngine<State>.Value;

    /// <summary>
    /// Runs again after a sign-out, when the social SDK may be initialized already and only needs
    /// activating. Otherwise OnSocialInitialized does that later, and the second callback stops the
    /// game's time while the game is hidden.
    /// </summary>
    public static void Init()
    {
        Own.Auth = Cloud.Auth;
        if (Cloud.Social.IsInitialized)
            Cloud.Social.ActivateApp();
        else
            Cloud.Social.Init(OnSocialInitialized, isGameShown => Time.Scale = isGameShown ? 1 : 0);
    }

    /// <summary>Makes the account and names it. The callback reports the naming: if only that fails, the account stays.</summary>
    public static void CreateUser(string email, string password, string displayName, Action<bool, string?>? callback)
    {
        Log.Info($"Attempting to create user {email}...");
        auth.CreateUser(email, password).Then(creation =>
        {
            // One branch runs, and each leads to a single report: the failed creation, the end of
            // the naming, or the missing user.
            if (!LogTaskCompletion(creation, "User Creation"))
                SetupCallback(creation, callback);
            else if (auth.CurrentUser is { } user)
                NameNewUser(user, displayName, callback);
            else
                callback?.Invoke(false, "Cannot get current user");
        });
    }

    public static void Signin(string email, string password, Action<bool, string?>? callback)
    {
        Log.Info($"Attempting to sign in as {email}...");
        auth.SignIn(email, password).Then(signIn => HandleSigninResult(signIn, callback));
    }

    public static void SendPasswordResetEmail(string email, Action<bool, string?>? callback) =>
        auth.SendPasswordResetEmail(email).Then(sending =>
        {
            if (LogTaskCompletion(sending, "Send Password Reset Email"))
                Log.Info($"Password reset email sent to {email}");
            SetupCallback(sending, callback);
        });

    public static void SignOut()
    {
        Log.Info("Signing out.");
        successfullyLoggedIn = false;
        auth.SignOut();
        Cloud.Social.LogOut();
        auth.Dispose();
        // Cleared last, because the calls above go through auth: with no client held, that getter
        // would run Init and they would act on what Init had just set up.
        Own.Auth = null;
    }

    private static void NameNewUser(ICloudUser user, string displayName, Action<bool, string?>? callback)
    {
        Log.Info($"User Info: {user.Email}  {user.ProviderId}");
        Log.Info("Updating user profile");
        // The present photo is handed back unchanged, so that the update is only about the name.
        user.UpdateProfile(displayName, user.PhotoUrl).Then(update =>
        {
            LogTaskCompletion(update, "User profile");
            SetupCallback(update, callback);
        });
    }

    /// <summary>
    /// Serves the e-mail sign-in and the provider sign-ins alike, so the log texts below name the
    /// credential call for both.
    /// </summary>
    private static void HandleSigninResult(Task<ICloudUser> task, Action<bool, string?>? callback)
    {
        if (task.IsCanceled)
        {
            Log.Error("SignInWithCredentialAsync was canceled.");
        }
        else if (task.IsFaulted)
        {
            Log.Error($"SignInWithCredentialAsync encountered an error: {task.Exception}");
        }
        else
        {
            // The task has ended and is neither canceled nor faulted here, so this neither blocks
            // nor throws.
            var user = task.GetAwaiter().GetResult();
            Log.Info($"User signed in successfully: {user.DisplayName} ({user.UserId})");
            LogTaskCompletion(task, "Sign-in");
        }

        SetupCallback(task, callback);
    }

    private static bool LogTaskCompletion(Task task, string operation)
    {
        // A canceled task has no Exception, so it gets this one line; a faulted one gets its
        // details in a second.
        Log.Info(operation + (task.IsCanceled ? " canceled." : task.IsFaulted ? " encounted an error." : " completed"));
        if (task.Exception is { } failure)
            Log.Info(failure.ToString());
        return task.IsCompletedSuccessfully;
    }

    private static void SetupCallback(Task task, Action<bool, string?>? callback)
    {
        // Each inner error becomes a line of its own: errors "A" and "B" give "A\r\nB\r\n", with a
        // break at the end too. A canceled task carries no exception and needs its own text, and a
        // successful one ends with null.
        var errors = task.Exception?.Flatten().InnerExceptions.Select(error => error.Message + "\r\n");
        var message = errors != null ? string.Concat(errors) : task.IsCanceled ? "Task canceled" : null;
        callback?.Invoke(task.IsCompletedSuccessfully, message);
    }

    private sealed class State
    {
        /// <summary>
        /// Null before the first use and after SignOut. Code that needs a client reads auth
        /// instead, which fills this.
        /// </summary>
        public IAuthClient? Auth;
        public ICloudUser? DownloadedFor;
    }
}
