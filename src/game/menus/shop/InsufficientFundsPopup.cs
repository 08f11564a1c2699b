namespace Orbtrail.Menus;

/// <summary>Tells the player that a balance is too low, and leads to the shop. It stays open behind the shop.</summary>
public sealed class InsufficientFundsPopup : PopupScreen<InsufficientFundsPopup>
{
    public Button shopButton = null!;

    public static void Show() => Instance.Open();

    protected override void OnEnable()
    {
        base.OnEnable();
        shopButton.BindOnce(ShopCanvas.Show);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        shopButton.Clicked -= ShopCanvas.Show;
    }
}
