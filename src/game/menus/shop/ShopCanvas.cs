namespace Orbtrail.Menus;

/// <summary>The shop pop-up. Any screen may open it.</summary>
public sealed class ShopCanvas : PopupScreen<ShopCanvas>
{
    public GameObject promoObject = null!;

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

    protected override void OnEnable()
    {
        promoObject.SetActive(!FirebaseRemoteConfig.IsPromoHidden);
        base.OnEnable();
    }

    protected override void OnOpened()
    {
        if (SingInController.isGuestUser)
            SignOutSteps.OfferSignUp(this);
    }
}
