namespace Orbtrail.Menus;

/// <summary>A pop-up that asks for a banner while it is open.</summary>
public abstract class PopupWithBanner<T> : PopupScreen<T> where T : PopupWithBanner<T>
{
    public static void Show()
    {
        Instance.Open();
        AdsManager.ShowBanner();
    }

    public override void Close(Action? onDone = null, Action? onPreClose = null)
    {
        AdsManager.HideBanner();
        base.Close(onDone, onPreClose);
    }
}
