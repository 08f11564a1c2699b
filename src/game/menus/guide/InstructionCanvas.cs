namespace Orbtrail.Menus;

/// <summary>The controls on a single card, with a banner while it is open.</summary>
public sealed class InstructionCanvas : PopupScreen<InstructionCanvas>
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
