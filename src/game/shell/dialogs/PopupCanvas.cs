namespace Orbtrail.Shell;

/// <summary>A pop-up that the dialog service hosts, so that it survives scene changes until it closes.</summary>
public abstract class PopupCanvas<T> : PopupScreen<T> where T : PopupCanvas<T>
{
    public static T instance => Instance;

    protected override bool IsDisposable => true;

    public static void Show()
    {
        AdsManager.ShowBanner();
        DialogManager.ShowCustomDialog(instance.Rect);
    }

    public void ClosePopup() => Close();

    /// <summary>Closes alike however the screen is reached: it gives the game its time back once it has gone.</summary>
    public override void Close(Action? onDone = null, Action? onPreClose = null)
    {
        GameAudio.PlayButtonSound();
        AdsManager.HideBanner();
        base.Close(() =>
        {
            Time.Scale = 1;
            onDone?.Invoke();
        }, onPreClose);
    }
}
