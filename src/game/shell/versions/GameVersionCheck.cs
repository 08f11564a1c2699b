/*
 * Queues each caller's completion, then compares the local version with the configured one. If it
 * is high enough, the waiting completions run at once; otherwise the configuration is fetched and
 * OnFetched compares again. The queue is shared, so the first reply settles all requests waiting
 * by then. A failed fetch or a version still too old drops them and shows a dialog instead.
 */
using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Shell;

/// <summary>The gate that a scene button can run: a game older than the configured version is asked to update.</summary>
public static class GameVersionCheck
{
    /// <summary>The completions that wait for the current check.</summary>
    private static List<Action?> OnVersionCheckDoneEvent => PerEngine<State>.Value.Waiting;

    /// <summary>Runs <paramref name="OnDone"/> if this version may play. Before it refuses, it fetches the latest word.</summary>
    public static void CheckGameVersion(Action? OnDone, bool showLoadingWhenProc)
    {
        OnVersionCheckDoneEvent.Add(OnDone);
        if (IsPlayableVersion())
        {
            Admit(TakeWaiting());
            return;
        }

        if (showLoadingWhenProc)
            DialogManager.ShowLoading();
        FirebaseRemoteConfig.FetchRemote(OnFetched);
    }

    public static bool IsPlayableVersion()
    {
        var remote = FirebaseRemoteConfig.GetString(RemoteConfigKeys.ActiveGameVersion, "");
        var local = VersionText.GetVersionString(VersionText.WithBuild);
        Log.Info($"Remote ver {remote}, local ver {local}");
        return VersionText.SameOrHigherVersion(local, remote);
    }

    public static void SetFetchEnable(bool enable)
    {
        if (enable)
            DialogManager.ShowLoading();
        else
            DialogManager.HideLoading();
    }

    private static void OnFetched(bool success, string? message)
    {
        DialogManager.HideLoading();
        var waiting = TakeWaiting();
        if (!success)
            DialogManager.ShowConnectionError();
        else if (IsPlayableVersion())
            Admit(waiting);
        else
            AskToUpdate();
    }

    /// <summary>
    /// The queue is copied and cleared before anything runs, so a completion that starts another
    /// check adds to an empty queue instead of changing the list being walked.
    /// </summary>
    private static List<Action?> TakeWaiting()
    {
        List<Action?> waiting = [.. OnVersionCheckDoneEvent];
        OnVersionCheckDoneEvent.Clear();
        return waiting;
    }

    private static void Admit(List<Action?> waiting) => waiting.ForEach(completion => completion?.Invoke());

    private static void AskToUpdate() => DialogManager.ShowConfirmDialog(
        GetText("Please update"),
        GetText("Please update the game to latest version"),
        GetText("update"),
        cancelButtonTitle: null,
        GameLinks.OpenStore);

    private sealed class State
    {
        public readonly List<Action?> Waiting = [];
    }
}
