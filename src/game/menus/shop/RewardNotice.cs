using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Menus;

/// <summary>Hands the player a gift of coins or gems, whether from a code or a video.</summary>
public static class RewardNotice
{
    /// <summary>Adds the amount to the balance, plays the purchase sound and tells the player.</summary>
    public static void Grant(int amount, Unlockable unit)
    {
        var currency = unit == Unlockable.Gem ? Currency.GEMS : Currency.COINS;
        Purse.SetBalance(currency, Amounts.Add(Purse.Balance(currency), amount));
        GameAudio.PlayPurchaseSound();

        var names = CurrencyCollection.Get(currency);
        var gift = $"{amount} {(amount >= 2 ? names.TitleCasePluralName : names.TitleCaseUnitName)}";
        DialogManager.Show(GetText("rewards.msg1"), GetTextFormat("rewards.msg2", "\n", gift), GetText("Close"));
    }
}
