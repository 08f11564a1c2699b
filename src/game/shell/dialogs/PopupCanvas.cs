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

    public Sequence Close()
    {
        GameAudio.PlayButtonSound();
        AdsManager.HideBanner();
        return ScaleOut().OnComplete(static () => Time.Scale = 1).OnComplete(PutAway);
    }

    protected override void OnCloseClicked() => ClosePopup();
}
