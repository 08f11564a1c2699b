using System.Globalization;
using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Menus;

/// <summary>The steps that everything paid in coins or gems has in common.</summary>
public static class Purse
{
    private const int PriceColumns = 4;

    /// <summary>The player's coins or gems; 0 for a currency that buys nothing.</summary>
    public static int Balance(Currency currency) => currency switch
    {
        Currency.GEMS => UserDataDictionary.Items.Gems,
        Currency.COINS => UserDataDictionary.Items.Coins,
        _ => 0,
    };

    public static void SetBalance(Currency currency, int balance)
    {
        if (currency == Currency.GEMS)
            UserDataDictionary.Items.Gems = balance;
        else if (currency == Currency.COINS)
            UserDataDictionary.Items.Coins = balance;
    }

    public static string Dollars(float amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    public static string PaddedPrice(int price) => $"{price}".PadLeft(PriceColumns);

    /// <summary>Asks whether to pay. An empty title or message takes the usual one.</summary>
    public static void Confirm(Currency currency, int price, Action onYes, string? title = null, string? message = null) =>
        DialogManager.ShowConfirmDialog(
            string.IsNullOrEmpty(title) ? GetText("shop.confirm") : title,
            string.IsNullOrEmpty(message) ? GetTextFormat("shop.buy", "\n", $"{price}", PluralName(currency)) : message,
            GetText("Yes"),
            GetText("No"),
            onYes,
            GameAudio.PlayButtonSound);

    public static void ShowNotEnough(Currency currency)
    {
        var name = CurrencyCollection.Get(currency).TitleCasePluralName;
        DialogManager.Show(GetTextFormat("shop.notEnough", name), GetTextFormat("shop.notEnoughMsg", name));
    }

    /// <summary>What a buy button shows and hides once its item is bought; missing objects are skipped.</summary>
    public static void ShowSuccess(IEnumerable<GameObject?> shown, IEnumerable<GameObject?> hidden)
    {
        foreach (var item in shown.Where(item => item.Exists()))
            item!.SetActive(true);
        foreach (var item in hidden.Where(item => item.Exists()))
            item!.SetActive(false);
    }

    // The stored name is a language key. In English it reads the same; elsewhere the key would show in mid-sentence.
    private static string PluralName(Currency currency) => GetText(CurrencyCollection.Get(currency).pluralName);
}
