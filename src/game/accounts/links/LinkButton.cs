namespace Orbtrail.Accounts;

/// <summary>A button that opens one of the game's pages outside the game.</summary>
public abstract class LinkButton : Component
{
    private const float AppGraceSeconds = 1;

    /// <summary>The game went to the background, or came back, since the last press.</summary>
    public bool leftApp;

    private double pressedAt = double.NegativeInfinity;

    protected abstract Button Trigger { get; }

    public void OnClickButton()
    {
        // The second click of a double click would open the app, or the page, once more.
        if (Time.RealElapsed - pressedAt < Browser.SamePressSeconds)
            return;

        pressedAt = Time.RealElapsed;
        leftApp = false;
        StartRoutine(Open());
    }

    protected abstract IEnumerator<Wait> Open();

    /// <summary>Nothing tells whether an app took the link, except that the game loses the foreground.</summary>
    protected IEnumerator<Wait> OpenAppOrWeb(string appLink, string webLink)
    {
        App.OpenUrl(appLink).Forget();
        yield return Wait.Seconds(AppGraceSeconds);

        if (leftApp)
            leftApp = false;
        else
            Browser.Open(webLink);
    }

    protected override void OnEnable() => Trigger.BindOnce(OnClickButton);

    protected override void OnDisable() => Trigger.Clicked -= OnClickButton;

    protected override void OnPause(bool paused) => leftApp = true;
}
