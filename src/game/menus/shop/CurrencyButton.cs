/*
 * Writes one balance into a label when enabled and again on each currency change until disabled.
 * Refresh picks the source and the label by currencyType, and a missing label is skipped.
 */
namespace Orbtrail.Menus;

/// <summary>A counter that follows one of the player's balances.</summary>
public sealed class CurrencyButton : Component
{
    private const int MostTickets = 50;

    public Currency currencyType;
    public bool enableExpressPurchase = true;
    public Label? countTxt;

    /// <summary>Shows dollars; the other currencies go to <see cref="countTxt"/>.</summary>
    public Label? countTxtClassic;

    private Button? btn;

    protected override void OnEnable()
    {
        btn = Get<Button>();
        btn?.BindOnce(OnClick);
        Refresh();
        // The event is static and would keep calling a disabled counter, so OnDisable has to
        // remove this same handler.
        UserDataDictionary.OnCurrencyChanged += Refresh;
    }

    protected override void OnDisable() => UserDataDictionary.OnCurrencyChanged -= Refresh;

    private void Refresh()
    {
        if (currencyType == Currency.USD)
            countTxtClassic?.Text = Purse.Dollars(UserDataDictionary.Items.Usd);
        else if (currencyType == Currency.TICKETS)
            countTxt?.Text = $"{UserDataDictionary.Stats.TotalTickets}/{MostTickets}";
        else if (currencyType is Currency.COINS or Currency.GEMS)
            countTxt?.Text = $"{Purse.Balance(currencyType)}";
    }

    private void OnClick()
    {
        if (enableExpressPurchase)
            GameAudio.PlayButtonSound();
    }
}
