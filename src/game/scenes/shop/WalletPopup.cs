/*
 * Builds the wallet popup around one ContactInfoCanvas, which receives the balance label, the
 * address field with its save and edit buttons, and the three cash-out buttons. The helpers assign
 * these while they build the layout, the cash-outs through out parameters. No handlers are set
 * here, so the canvas has to act on the controls it is given.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The wallet: the winnings on the left, the payment address and the three cash-outs on the right.</summary>
internal static class WalletPopup
{
    private static readonly SKColor Banknote = new(0x1F, 0x8C, 0x68);

    public static GameObject Build()
    {
        var wallet = new ContactInfoCanvas();
        var cashOuts = Row(
            CashOut(RedeemTypes.Ten, notes: 1, out wallet.redeemButton10),
            CashOut(RedeemTypes.Fifty, notes: 2, out wallet.redeemButton50),
            CashOut(RedeemTypes.Hundred, notes: 3, out wallet.redeemButton100));
        // Whether the player is a guest is read once, while the popup is built. For others, null
        // takes the hint's place in the row.
        var steps = Column(
            12,
            Row(Caption("wallet.address"), Spacer(), SingInController.isGuestUser ? Hint("wallet.guest") : null).FillWidth(),
            Address(wallet),
            Caption("wallet.choose").Margin(top: 8),
            cashOuts.FillWidth());
        return Popup(wallet, "wallet.title", Row(24, Winnings(wallet), steps.Width(608)), Notice());
    }

    /// <summary>
    /// The dollar sign is a label of its own, so balanceText holds the bare number and the pulse
    /// leaves the sign still.
    /// </summary>
    private static GameObject Winnings(ContactInfoCanvas wallet) => Column(
        4,
        Emblem.Of(Icon(Icons.Wallet, 144).Bobbing(), 168, Banknote.Lighter(0.75f)),
        Heading("wallet.balance", 24),
        Row(2, Readout(Theme.Golden(40), "$"), wallet.balanceText = Readout(Theme.Golden(60)).With(new PulseOnChange())),
        Body("wallet.hint", 18)).Padding(24, 16).Width(304).FillHeight().On(ShopSkins.Showcase(Banknote));

    private static Label Caption(string key) => Heading(key, 24).Aligned(Anchor.Left);

    /// <summary>
    /// The save and edit buttons are equally large and edit starts hidden, so one can replace the
    /// other without changing the field's width.
    /// </summary>
    private static GameObject Address(ContactInfoCanvas wallet) => Row(
        12,
        wallet.emailInputField = Field("wallet.email", Glyphs.Mail),
        wallet.saveButton = MainButton("wallet.save").Size(144, 56),
        wallet.editButton = SecondButton("wallet.edit").Size(144, 56).Hidden()).FillWidth();

    /// <summary>
    /// Places are centred on 0: one note gives 0, two give -0.5 and 0.5, three give -1, 0 and 1.
    /// The divisor must stay a float, or two notes would give 0 and 1 and sit off centre. The note
    /// count affects the picture alone; the amount comes from the type.
    /// </summary>
    private static GameObject CashOut(RedeemTypes type, int notes, out Button? button) => Column(
        4,
        Stack(Enumerable.Range(0, notes).Select(note => Note(note - ((notes - 1) / 2f)))).Height(104),
        Readout(Theme.Golden(40), $"${type.Dollars()}"),
        button = TextButton("wallet.cashOut", Theme.Green, textSize: 24).Named($"Redeem{type}").Height(56).FillWidth())
        .Padding(16).FillWidth().On(Skins.Card());

    /// <summary>One of a fan of banknotes, so many places from its middle.</summary>
    private static Image Note(float place) => Icon(Icons.Dollar, 96).At(Anchor.Centre, place * 24, place * 12);

    private static GameObject Notice() => Row(12, Glyph(Glyphs.Info, 28, Theme.Amber), Text("wallet.notice", Theme.Sentence(19)))
        .Height(48).FillWidth().On(Skins.Well);
}
