using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The player's balances, as every menu shows them.</summary>
internal static class Counters
{
    public static GameObject Of(Currency currency, float width = 144)
    {
        var count = Number(24);
        var icon = currency switch
        {
            Currency.COINS => Icons.Coin,
            Currency.GEMS => Icons.Gem,
            Currency.TICKETS => Icons.LuckyCharm,
            _ => Icons.Dollar,
        };
        return Counter(icon, count, width).Named($"{currency}")
            .With(new CurrencyButton { currencyType = currency, countTxt = count, countTxtClassic = count });
    }

    /// <summary>A counter with a plus at its right end, which joins the buttons that open the shop.</summary>
    public static GameObject WithPlus(Currency currency, List<Button> shopButtons)
    {
        var plus = RoundButton(Glyphs.Plus, color: Theme.Green, size: 44).Named($"More{currency}");
        shopButtons.Add(plus);
        return Of(currency, width: 168).Padding(new Insets(0, 0, 28, 0)).Holding(plus.Floating().At(Anchor.Right, x: 4));
    }
}
