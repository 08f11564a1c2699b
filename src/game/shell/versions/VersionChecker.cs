namespace Orbtrail.Shell;

/// <summary>
/// Keeps asking the game server for the oldest playable version, and blocks its scene when this one is older.
/// On the main screen it also opens the tutorial, once for each version. A reply that comes after the scene was left
/// opens nothing.
/// </summary>
public sealed class VersionChecker : Component
{
    private const float SecondsBetweenChecks = 60;

    public bool isMainScreen;
    public bool blockerShowed;

    /// <summary>A control of the main screen. The tutorial waits while something that the player opened covers it.</summary>
    public Control? mainScreenControl;

    protected override void OnStart()
    {
        StartRoutine(KeepChecking());
        if (isMainScreen && UserDataDictionary.Settings.Tutorial != App.Version && !TutorialCanvas.IsBeingRecorded)
            GameAPI.GetInfoVersion(this.WhileCurrent<bool>(ShowTutorial), null).Forget();
    }

    private void ShowTutorial(bool newVersion) =>
        this.ShowWhenUncovered(mainScreenControl, () => TutorialCanvas.ShowTutorial(newVersion));

    private static (int Major, int Minor) Release(string version) =>
        VersionText.Numbers(version) is [var major, var minor, ..] ? (major, minor) : (0, 0);

    private IEnumerator<Wait> KeepChecking()
    {
        while (!blockerShowed)
        {
            GameAPI.GetMinAppVersion(this.WhileCurrent<Requirements>(BlockIfOutdated)).Forget();
            yield return Wait.Seconds(SecondsBetweenChecks);
        }
    }

    private void BlockIfOutdated(Requirements required)
    {
        if (string.IsNullOrEmpty(required.minVersion) || Release(App.Version).CompareTo(Release(required.minVersion)) >= 0)
            return;

        DialogManager.ShowBlocker(LanguageManager.GetText("Error"), LanguageManager.GetText("error.updateApp"));
        blockerShowed = true;
    }
}
