/*
 * Carries a fetch of the remote values from the request to their activation. FetchRemote passes
 * the request to the main thread, where StartFetch refuses it or starts the client's fetch. The
 * fetch ends off that thread, so its continuation dispatches EndFetch back to it, which judges the
 * result and calls back. The busy flag and the stored callback are touched only in StartFetch and
 * EndFetch, and that shared thread is what keeps them consistent without a lock.
 */
namespace Orbtrail.Online;

// Fetching and activating the values.
public static partial class FirebaseRemoteConfig
{
    private static State instance => PerEngine<State>.Value;

    /// <summary>Hands the defaults to the client ahead of the first fetch.</summary>
    public static void Init()
    {
        if (!instance.isInit)
            InitRemoteConfit();
    }

    /// <summary>
    /// Sets the defaults on every call, while Init does so only until the first success.
    /// </summary>
    public static void InitRemoteConfit()
    {
        // Every version is too old until a fetched value says otherwise, so the version check always fetches first.
        Cloud.RemoteConfig.SetDefaults(new Dictionary<string, string> { [RemoteConfigKeys.ActiveGameVersion] = "999.999.999" });
        Log.Info("RemoteConfig configured and ready!");
        // Set last, so that an exception from SetDefaults leaves it false and the next Init tries
        // again.
        instance.isInit = true;
    }

    /// <summary>Fetches from the server and reports (success, message) on the main thread. One fetch runs at a time.</summary>
    public static void FetchRemote(Action<bool, string?>? OnDone)
    {
        MainThreadDispatcher.Init();
        MainThreadDispatcher.Invoke(() => StartFetch(OnDone), 0);
    }

    private static void StartFetch(Action<bool, string?>? onDone)
    {
        Init();
        // A second request is refused, not queued. Its own callback hears so at once, and the
        // callback of the running fetch stays in place.
        if (instance.isFatching)
        {
            onDone?.Invoke(false, LoggedError("A process of fetching remote config is running."));
            return;
        }

        instance.isFatching = true;
        instance.fetchCallback = onDone;
        Log.Info("Fetching Remote Config...");
        try
        {
            Cloud.RemoteConfig.Fetch(TimeSpan.Zero)
                .ThenOffMainThread(fetch => MainThreadDispatcher.Invoke(() => EndFetch(fetch), 0));
        }
        catch (Exception failure)
        {
            // Only a failure to start the fetch lands here; a later one reaches EndFetch as a
            // failed task. Without this reset every later request would be refused. The stored
            // callback may stay, since the next start overwrites it.
            instance.isFatching = false;
            onDone?.Invoke(false, failure.Message);
        }
    }

    private static void EndFetch(Task fetch)
    {
        instance.isFatching = false;
        var message = JudgeStatus(Cloud.RemoteConfig.LastFetch, JudgeOutcome(fetch));
        var callback = instance.fetchCallback;
        // Flag and callback are both cleared before the call, so a callback may start another
        // fetch without being refused or having its new callback wiped.
        instance.fetchCallback = null;
        callback?.Invoke(string.IsNullOrEmpty(message), message);
    }

    private static string? JudgeOutcome(Task fetch)
    {
        // The text returned here reaches the caller only if JudgeStatus finds a failure whose
        // reason it has no case for.
        if (!fetch.IsCompletedSuccessfully)
            return LoggedError(fetch.IsCanceled ? "Fetch canceled." : "Fetch encountered an error.");

        Log.Info("Fetch completed successfully!");
        return null;
    }

    /// <summary>The client's status has the last word on the message; a success activates the values.</summary>
    private static string? JudgeStatus(FetchInfo info, string? outcome)
    {
        // The cases are tried from the top, so the last Failure case takes only the reasons not
        // named before it. Example: a failed task arrives with "Fetch encountered an error."; with
        // the reason Error the caller gets "Fetch failed" instead.
        switch (info.Status, info.FailureReason)
        {
            case (FetchStatus.Pending, _):
                return LoggedError("Latest Fetch call still pending.");
            case (FetchStatus.Failure, FetchFailureReason.Invalid):
                Log.Error("Invalid");
                return "Invalid Fetch";
            case (FetchStatus.Failure, FetchFailureReason.Throttled):
                Log.Info($"Fetch throttled until {info.ThrottledEndTime:u}");
                // Null makes EndFetch report success: being throttled is no error for the caller,
                // though nothing new is activated.
                return null;
            case (FetchStatus.Failure, FetchFailureReason.Error):
                return LoggedError("Fetch failed");
            case (FetchStatus.Failure, _):
                return outcome;
            case (FetchStatus.Success, _):
                Cloud.RemoteConfig.ActivateFetched();
                Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime:u}).");
                return null;
            default:
                return "Unknow Fetch Result";
        }
    }

    private static string LoggedError(string message)
    {
        Log.Error(message);
        return message;
    }

    private sealed class State
    {
        public bool isInit;
        public bool isFatching;
        public Action<bool, string?>? fetchCallback;
    }
}
