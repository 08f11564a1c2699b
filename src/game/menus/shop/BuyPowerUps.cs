/*
 * Sets up the four buy buttons anew on each enabling, all with the same pack size, price and
 * currency from the economy table.
 */
namespace Orbtrail.Menus;

/// <summary>The shop's four offers: a pack of each power-up.</summary>
public sealed class BuyPowerUps : Component
{
    public SoftCurrencyBuyButton potion = null!, fireBall = null!, icebergs = null!, arrows = null!;

    protected override void OnEnable()
    {
        Offer(potion, PowerUps.POTION);
        Offer(fireBall, PowerUps.FIREBALL);
        Offer(icebergs, PowerUps.ICEBERG);
        Offer(arrows, PowerUps.ARROWS);
    }

    private static void Offer(SoftCurrencyBuyButton button, PowerUps powerUp)
    {
        var pack = EconomyTable.instance.PowerUpPack;
        // The stock grows only in this callback, which the button runs after the server has
        // accepted the purchase.
        button.Setup($"{powerUp}", pack.Price, pack.Currency, () => UserDataDictionary.Items.AddStock(powerUp, pack.Count));
    }
}
