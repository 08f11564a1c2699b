/*
 * Runs start-up as one routine, naming the main stages on the label. The order matters: the
 * database and sign-in services start only after the dependency check has reported, and the
 * dispatcher is set up before the configuration callback queues the hand-over through it. The
 * routine ends in OnConnectionTestResult, which goes on to HandOver, or stops with a message when
 * there is no network.
 */
namespace Orbtrail.Shell;

/// <summary>Brings the services up one at a time, says which, and hands over to the sign-in screen.</summary>
public sealed class Init : Component
{
    private const float TitleSeconds = 1.5f;
    private const float DependencyPollSeconds = 0.8f;

    public Label loadingText = null!;

    /// <summary>The cloud's dependency check has reported. It runs once for each run of the game.</summary>
    public static bool checkFireBaseDone
    {
        get => PerEngine<State>.Value.DependenciesChecked;
        private set => PerEngine<State>.Value.DependenciesChecked = value;
    }

    /// <summary>The last stage. A configuration that can't be fetched doesn't hold the game up.</summary>
    public void OnConnectionTestResult(bool isConnect, string? info)
    {
        if (!isConnect)
        {
            DialogManager.ShowTexts("Error", "Error.NoInternet");
            return;
        }

        FirebaseRemoteConfig.FetchRemote((success, message) =>
        {
            Log.Info($"Fetch remote config data : {success} message : {message}");
            // Runs on success and failure alike. It is queued because HandOver changes a label and
            // loads a scene, which belong on the main thread.
            MainThreadDispatcher.Invoke(HandOver);
        });
    }

    protected override void OnStart() => StartRoutine(StartUp());

    private IEnumerator<Wait> StartUp()
    {
        ShowStatus("singin.Initializing");
        MainThreadDispatcher.Init();
        VersionText.LoadBuildVersion();
        ShowStatus("singin.InitializingSettings");
        yield return DirectStart.IsPending ? Wait.Frame : Wait.Seconds(TitleSeconds);

        AdMobBannerInterstitial.Init();
        yield return Wait.Frame;

        GameAudio.ResetAudioSettinsByDeviceData();
        yield return Wait.Frame;

        ShowStatus("singin.InitializingFirebase");
        // A second visit to this scene, as when DirectStart.Open loads it again, finds the flag
        // set and skips the check.
        if (!checkFireBaseDone)
            FirebaseDependence.Check(static _ => checkFireBaseDone = true);
        while (!checkFireBaseDone)
            yield return Wait.Seconds(DependencyPollSeconds);

        ShowStatus("singin.InitializingDatabase");
        yield return Wait.Frame;
        FirebaseDB_Main.Init();

        ShowStatus("singin.InitializingAuth");
        yield return Wait.Frame;
        FirebaseAuth.Init();
        yield return Wait.Frame;

        ShowStatus("singin.InitializingConfig");
        OnConnectionTestResult(App.HasNetwork, null);
    }

    private void HandOver()
    {
        ShowStatus("singin.InitializingGotingToSingin");
        if (DirectStart.IsPending)
            DirectStart.Finish();
        else
            SceneDirector.Load(StartScenes.SignIn);
    }

    private void ShowStatus(string key) => loadingText.Text = LanguageManager.GetText(key);

    private sealed class State
    {
        /// <summary>
        /// Volatile, so that the polling loop sees the write even if the callback comes on another
        /// thread.
        /// </summary>
        public volatile bool DependenciesChecked;
    }
}
