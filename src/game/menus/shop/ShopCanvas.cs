/*
 * Decides on each enabling whether the promotion object shows, by the remote configuration, and
 * offers guests a sign-up once the shop has opened.
 */
namespace Orbtrail.Menus;

/// <summary>The shop pop-up. Any screen may open it.</summary>
public sealed class ShopCanvas : PopupWithBanner<ShopCanvas>
{
    public GameObject promoObject = null!;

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
