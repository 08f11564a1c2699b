using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Accounts;

/// <summary>The one way out of an account, back to the sign-in screen.</summary>
public static class SignOutSteps
{
    /// <summary>Signs out at once. From the next frame <paramref name="caller"/> scales away, and the scene changes.</summary>
    public static void Run(SceneItem caller)
    {
        FirebaseDB_Cache.CleanCache();
        FirebaseDB_Cache.EnableSaveCache(false);
        FirebaseAuth.SignOut();
        MainThreadDispatcher.Invoke(() =>
        {
            AnimToScene.ScaleOutThenLoad(StartScenes.SignIn, [caller], beforeSceneActive: DialogManager.Clear);
            LoginHandler.instance?.GameObject.Destroy();
        });
    }

    /// <summary>Invites a guest to make an account; accepting signs them out.</summary>
    public static void OfferSignUp(SceneItem caller) => DialogManager.ShowConfirmDialog(
        GetText("guestTitle"), GetText("guestMsg"), GetText("signup"), GetText("Close"), () => Run(caller));
}
