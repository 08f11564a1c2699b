namespace Orbtrail.Shell;

/// <summary>
/// Opens any scene as the first one. Start-up runs as usual and then leads there in place of the sign-in screen;
/// a scene past sign-in first gets the guest and the guest's records.
/// </summary>
internal sealed class DirectStart
{
    private string? destination;

    public static bool IsPending => Own.destination != null;

    private static DirectStart Own => PerEngine<DirectStart>.Value;

    public static void Open(string scene)
    {
        Own.destination = scene == StartScenes.Init ? null : scene;
        SceneDirector.Load(StartScenes.Init);
    }

    /// <summary>Goes on to the scene, once start-up has brought the services up.</summary>
    public static void Finish()
    {
        var scene = Own.destination!;
        Own.destination = null;
        if (scene is StartScenes.SignIn or StartScenes.SignUp)
            SceneDirector.Load(scene);
        else
            SingInController.SignInAsGuest(isSignedIn => EnterAsGuest(scene, isSignedIn).Forget());
    }

    private static async Task EnterAsGuest(string scene, bool isSignedIn)
    {
        if (isSignedIn)
            await UserDataDictionary.DownloadData(LoadData.ApplyAudioSwitches, null);

        if (FirebaseAuth.successfullyLoggedIn)
        {
            SceneDirector.Load(scene);
            return;
        }

        DialogManager.ShowConnectionError();
        SceneDirector.Load(StartScenes.SignIn);
    }
}
