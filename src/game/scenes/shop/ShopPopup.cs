/*
 * Builds the shop and the popup that shows a player's balances with a button for the shop. In the
 * shop, ShopCanvas holds the close button and the promotion counter, while BuyPowerUps gets the
 * four packs. Each pack carries its own SoftCurrencyBuyButton, and the counter its own PromoCode.
 * Their spinners follow IsBuying and IsChecking, so the layout shows work in progress without
 * being told.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The shop as a market stall: four packs under an awning, and a counter for promotion codes.</summary>
internal static class ShopPopup
{
    private const float Width = 1120;

    public static GameObject Build()
    {
        var (shop, offers) = (new ShopCanvas(), new BuyPowerUps());
        // The packs are assigned while the arguments are evaluated, so the offers component is
        // complete when it is attached at the end. The awning is 48 wider than the stall and
        // overhangs it by 24 on each side.
        var stall = TitledPanel(
            Title("shop.title", 40),
            Lantern(phase: 0).At(Anchor.TopLeft, -64, 60),
            Lantern(phase: 0.5f).At(Anchor.TopRight, 64, 60),
            Picture("Art/Shop/awning").Size(Width + 48, 96).Floating().At(Anchor.Top, y: -12),
            Balance(Currency.COINS).At(Anchor.Top, -344, 8),
            Balance(Currency.GEMS).At(Anchor.Top, 344, 8),
            Row(
                offers.potion = Offer(PowerUps.POTION, Icons.Potion, new SKColor(0x1F, 0xA0, 0x68)),
                offers.fireBall = Offer(PowerUps.FIREBALL, Icons.Fireball, new SKColor(0xD8, 0x4A, 0x30)),
                offers.icebergs = Offer(PowerUps.ICEBERG, Icons.Iceberg, new SKColor(0x24, 0x84, 0xDC)),
                offers.arrows = Offer(PowerUps.ARROWS, Icons.Arrows, new SKColor(0x94, 0x48, 0xDC))).FillWidth().Margin(top: 40),
            shop.promoObject = Promotion(),
            shop.closeButton = CloseMark()).Width(Width).With(offers);
        return BarePopup(shop, stall);
    }

    public static GameObject BuildInsufficientFunds()
    {
        var popup = new InsufficientFundsPopup();
        // The piles are set off 40 to the left and 48 to the right of the centre so that they
        // overlap, and they bob as one picture.
        var purse = Stack(
            Icon(Icons.CoinPile, 136).At(Anchor.Centre, -40, -8), Icon(Icons.GemPile, 112).At(Anchor.Centre, 48, 16));
        return Popup(
            popup,
            "funds.title",
            Emblem.Of(purse.Bobbing(), 168),
            Body("funds.message", 24).Width(496),
            Row(32, Counters.Of(Currency.COINS), Counters.Of(Currency.GEMS)),
            popup.shopButton = FaceButton("funds.shop", Theme.Amber, null, Icon(Icons.Shop), Heading("funds.shop"))
                .Margin(top: 8));
    }

    private static GameObject Balance(Currency currency) => Counters.Of(currency, width: 160).Floating();

    /// <summary>
    /// The phases 0 and 0.5 set the two lanterns half a cycle apart, so one rises while the other
    /// sinks.
    /// </summary>
    private static Image Lantern(float phase) => Icon(Icons.Lantern, 104).Floating().Bobbing(height: 2, phase);

    private static SoftCurrencyBuyButton Offer(PowerUps powerUp, Icons icon, SKColor color)
    {
        // The icon and the price are made without content. The component holds both, and what they
        // show has to be set through it.
        var buy = new SoftCurrencyBuyButton { icon = Picture().Size(40), priceTextMesh = Number(32) };
        // The texts are keyed by the item id, while the button is named after the enum value. The
        // spinner floats, so the price doesn't move when it appears.
        var (key, spinner) = ($"shop.{powerUp.ItemId()}", Spinner(40).Floating().At(Anchor.Right, x: -12).Hidden());
        buy.buyButton = FaceButton($"Buy{powerUp}", Theme.Green, null, buy.icon, buy.priceTextMesh, spinner).FillWidth();
        // The phase grows by 0.3 of a cycle for each enum step, so neighbouring packs bob apart.
        // The description's fixed height of 56 keeps the buy buttons level across packs, however
        // long the texts are.
        var card = Column(
            4,
            Goods(icon, color, phase: (int)powerUp * 0.3f),
            Heading(key, 30),
            Body(key + ".description", 18).Height(56),
            buy.buyButton.Margin(top: 4),
            Stock(powerUp).Floating().At(Anchor.TopLeft, 12, 12));
        // Add comes last because it returns the component, which is what BuyPowerUps stores.
        return card.Padding(16).FillWidth().On(ShopSkins.Showcase(color)).Showing(spinner, () => buy.IsBuying).Add(buy);
    }

    /// <summary>
    /// The pack count is read once, when the shop is built, and doesn't follow later changes to the
    /// table.
    /// </summary>
    private static GameObject Goods(Icons icon, SKColor color, float phase) => Stack(
        Emblem.Of(Icon(icon, 152).Bobbing(phase: phase), 168, color.Lighter(0.85f)),
        Readout(Theme.Golden(44), $"×{EconomyTable.instance.PowerUpPack.Count}").At(Anchor.BottomRight, 4, 4))
        .Height(176).FillWidth().Margin(top: 24);

    /// <summary>
    /// StockLabel and PulseOnChange share one label, so a changed count makes the number swell. The
    /// first text seen after the label is enabled causes no pulse.
    /// </summary>
    private static GameObject Stock(PowerUps powerUp) =>
        Row(8, Text("shop.owned", Theme.Sentence(16)), Number(20).With(new StockLabel { powerUp = powerUp }, new PulseOnChange()))
            .Padding(12, 0).Height(32).On(Skins.Glass);

    private static GameObject Promotion()
    {
        var promo = new PromoCode { inputField = Field("promo.placeholder").Width(336) };
        var spinner = Spinner(32).Floating().At(Anchor.Right, x: -12).Hidden();

        // Enter only has to end the editing, which is what sends the code.
        promo.inputField.Submitted = promo.inputField.Blur;
        // The component sits on the input field's own object, and the spinner inside the field.
        // The button calls RedeemTyped directly, whereas Enter goes through the end of editing.
        return Row(
            Icon(Icons.Ticket, 64),
            Column(0, Heading("promo.title", 26).Aligned(Anchor.Left), Hint("promo.hint").Aligned(Anchor.Left)).FillWidth(),
            promo.inputField.Holding(spinner).With(promo),
            MainButton("promo.redeem", promo.RedeemTyped).Height(56))
            .Padding(16, 8).FillWidth().On(Skins.Card()).Showing(spinner, () => promo.IsChecking);
    }
}
