namespace Orbtrail.Menus;

/// <summary>The button that buys a character.</summary>
public sealed class PearlBuyButton : Component
{
    private const string CharacterPrefix = "CHARACTER_";

    public Label priceText = null!;
    public Button buyButton = null!;
    public Image icon = null!;
    public List<GameObject?> enabledOnSuccess = [], disabledOnSuccess = [];
    public Currency currency;
    public IAPItemIds item;
    public int price;
    public string itemName = "";
    public Action? OnPurchaseDone;

    private readonly SingleRequest purchase = new();
    private Action? onPurchaseDoneAction;

    /// <summary>The server has not answered yet. Clicks wait for that, so that a character is bought once.</summary>
    public bool IsBuying => purchase.IsUnderWay;

    public void Setup(
        string aNewItemName, IAPItemIds aNewItem, int aNewPrice, Currency aNewCurrency, Action? purchaseDoneCallback)
    {
        (itemName, item, price, currency) = (aNewItemName, aNewItem, aNewPrice, aNewCurrency);
        onPurchaseDoneAction = purchaseDoneCallback;
        buyButton.BindOnce(OnPurchaseClick);
        priceText.Text = Purse.PaddedPrice(price);
        icon.Sprite = CurrencyCollection.Get(currency).icon;
    }

    public void OnPurchaseClick()
    {
        if (IsBuying)
            return;

        GameAudio.PlayButtonSound();
        if (Purse.Balance(currency) < price)
        {
            InsufficientFundsPopup.Show();
            return;
        }

        // By the time of the reply the button may offer another character, even in another currency.
        var (paidIn, onDone) = (currency, onPurchaseDoneAction);
        var id = $"{item}".Replace(CharacterPrefix, "", StringComparison.Ordinal);
        Purse.Confirm(currency, price, Buy);

        void Buy() => purchase.Send(() => BuyCharacter(id, paidIn, onDone));
    }

    /// <summary>Completes the purchase of what the button offers now.</summary>
    public void OnPurchase(int updatedBalance) => Complete(currency, updatedBalance, onPurchaseDoneAction);

    public void OnGetPearls()
    {
        GameAudio.PlayButtonSound();
        ShopCanvas.Show();
    }

    // A purchase whose reply was lost may have been made all the same. Once the server's records are in, the screen says so.
    private async Task BuyCharacter(string id, Currency paidIn, Action? onDone)
    {
        if (await GameAPI.PurchaseCharacter(id, $"{paidIn}", balance => Complete(paidIn, balance, onDone), null))
            return;

        await GameAPI.BalancesSettled.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if (this.Exists() && UserDataDictionary.Items.GetCharacterUnlocked(id, false))
            Complete(paidIn, Purse.Balance(paidIn), onDone);
    }

    private void Complete(Currency paidIn, int balance, Action? onDone)
    {
        Purse.SetBalance(paidIn, balance);
        onDone?.Invoke();
        GameAudio.PlayPurchaseSound();
        OnPurchaseDone?.Invoke();
        Purse.ShowSuccess(enabledOnSuccess, disabledOnSuccess);
    }
}
