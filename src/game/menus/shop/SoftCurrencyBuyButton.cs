/*
 * Takes one item from click to delivery. Setup must come first, since it stores the item, price
 * and currency and binds the click. OnPurchaseClick then checks the balance and any custom
 * condition, asks for confirmation if wanted, and Buy sends the request. OnPurchase runs on the
 * server's answer: it stores the new balance, hands over the item through the callback and shows
 * the success.
 */
using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Menus;

/// <summary>Sells one item for coins or gems: the device checks the price, the player confirms, the server charges.</summary>
public sealed class SoftCurrencyBuyButton : Component
{
    public Button? buyButton;
    public bool confirmPurchase = true;
    public List<GameObject?> enabledOnSuccess = [], disabledOnSuccess = [];
    public Label? priceText, priceTextMesh;
    public Image? icon;

    private readonly SingleRequest purchase = new();
    private Currency currency;
    private int price;
    private string itemName = "";
    private Action? onPurchaseDoneAction;
    private CustomCanBuyFunc? customBuyCheck;
    private Action? onCustomBuyCheckFailAction;
    private string? title, message;

    public delegate bool CustomCanBuyFunc();

    /// <summary>The server has not answered yet. Clicks wait for that, so that a double click buys once.</summary>
    public bool IsBuying => purchase.IsUnderWay;

    /// <summary>
    /// The server's name for the item is lower-case and plural: "POTION" becomes "potions", while
    /// "ARROWS" already ends in s and becomes "arrows".
    /// </summary>
    private string ItemId => itemName.ToLowerInvariant() is var name && name == "arrows" ? name : name + "s";

    public void Setup(
        string aNewItemName,
        int aNewPrice,
        Currency aNewCurrency,
        Action? purchaseDoneCallback,
        string? customTitle = null,
        string? customMessage = null)
    {
        (itemName, price, currency) = (aNewItemName, aNewPrice, aNewCurrency);
        (onPurchaseDoneAction, title, message) = (purchaseDoneCallback, customTitle, customMessage);
        buyButton?.BindOnce(OnPurchaseClick);
        priceText?.Text = Purse.PaddedPrice(price);
        priceTextMesh?.Text = $"{price}";
        icon?.Sprite = CurrencyCollection.Get(currency).icon;
    }

    /// <summary>Adds a condition. While it fails, a click runs <paramref name="onFail"/> and buys nothing.</summary>
    public void SetCustomCanBuyCheck(CustomCanBuyFunc? check, Action? onFail) =>
        (customBuyCheck, onCustomBuyCheckFailAction) = (check, onFail);

    public void Purchase() => OnPurchaseClick();

    public void OnPurchase(int updatedBalance)
    {
        // The balance comes from the server and replaces the local one; subtracting the price here
        // as well would charge twice on screen.
        Purse.SetBalance(currency, updatedBalance);
        try
        {
            onPurchaseDoneAction?.Invoke();
        }
        catch (Exception failure)
        {
            // The purchase is already paid for, so a failing callback is logged and must not stop
            // the sound and the success display.
            Log.Exception(failure);
        }

        GameAudio.PlayPurchaseSound();
        Purse.ShowSuccess(enabledOnSuccess, disabledOnSuccess);
    }

    /// <summary>Only lets the dialog close: coins and gems are earned, never sold.</summary>
    private static void OnGetMoreCurrency()
    {
    }

    private void OnPurchaseClick()
    {
        if (IsBuying)
            return;

        GameAudio.PlayButtonSound();
        // The balance is checked before the custom condition, so a player short of both sees only
        // the notice about funds. With no custom check the comparison is null == false, which is
        // false, and the purchase goes on.
        if (Purse.Balance(currency) < price)
            ShowNotEnough();
        else if (customBuyCheck?.Invoke() == false)
            onCustomBuyCheckFailAction?.Invoke();
        else if (confirmPurchase)
            Purse.Confirm(currency, price, Buy, title, message);
        else
            Buy();
    }

    private void ShowNotEnough()
    {
        var name = CurrencyCollection.Get(currency).TitleCasePluralName;
        DialogManager.ShowConfirmDialog(
            GetTextFormat("shop.notEnough", name),
            GetTextFormat("shop.notEnoughMsg", name),
            GetTextFormat("shop.get", name),
            GetText("Close"),
            OnGetMoreCurrency,
            GameAudio.PlayButtonSound);
    }

    /// <summary>
    /// Nothing is granted before the answer, because the item and the new balance both arrive
    /// through OnPurchase. The request names the item and the currency but not the price.
    /// </summary>
    private void Buy() =>
        purchase.Send(() => GameAPI.PurchasePowerUps(ItemId, CurrencyCollection.Get(currency).pluralName, OnPurchase, null));
}
