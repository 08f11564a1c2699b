using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Accounts;

// The ways back to the sign-in screen when the download fails or drags on.
public sealed partial class LoadData
{
    private const int FirstPatienceSeconds = 30;
    private const int LaterPatienceSeconds = 15;
    private const int WatchdogStepSeconds = 4;

    private readonly List<DialogPanel> dialogs = [];

    /// <summary>Dialogs outlive scenes, but the buttons of these mean nothing without this screen.</summary>
    protected override void OnDestroy()
    {
        foreach (var dialog in dialogs.Where(dialog => dialog.Exists()))
            dialog.Close();
    }

    private IEnumerator<Wait> DataFetchTimeoutMonitor(int timeOutTime)
    {
        for (var seconds = 0; seconds < timeOutTime; seconds += WatchdogStepSeconds)
        {
            Log.Info($"#Monitoring loading time {seconds}");
            yield return Wait.Seconds(WatchdogStepSeconds);
        }

        Log.Info("#Monitoring loading time stopped");
        dialogs.Add(DialogManager.ShowConfirmDialog(
            GetText("LoadingError1"),
            GetText("LoadingError2"),
            GetText("LoadingErrorButton1"),
            GetText("LoadingErrorButton2"),
            MoveToBack,
            () => StartRoutine(DataFetchTimeoutMonitor(LaterPatienceSeconds))));
    }

    private void ShowFailure(Exception failure)
    {
        if (!this.Exists())
            return;

        // Nothing is retried, so the close mark leads back too.
        var dialog = DialogManager.Show(GetText("Error"), Markup.Escape(failure.Message), GetText("Back"), MoveToBack);
        dialog.roundCloseButton.Clicked += MoveToBack;
        dialogs.Add(dialog);
    }
}
