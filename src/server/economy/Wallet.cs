namespace Orbtrail.Server;

/// <summary>The dollar balance and cash-outs. A cash-out is only recorded for the operator: no real money moves.</summary>
internal static class Wallet
{
    public static void Map(Router routes)
    {
        routes.SignedIn(GameRoutes.WalletInfo, call => Info(call) with { coins = call.Player.Coins, gems = call.Player.Gems });
        routes.SignedIn(GameRoutes.WalletRedeem, CashOut);
    }

    private static WalletInfo Info(Call call) => new()
    {
        usd = (float)Player.Dollars(call.Player.Cents),
        minRedeem = (float)Player.Dollars(call.Session.Settings.MinCashOutCents),
        email = call.Player.PaymentEmail,
    };

    // The game adds this reply's coins and gems to its own, so they stay 0.
    private static WalletInfo CashOut(Call call)
    {
        call.RefuseGuest();
        var player = call.Player;
        var type = (RedeemTypes)call.Form.Number("type", (int)RedeemTypes.Ten, (int)RedeemTypes.Hundred);
        long cents = Player.CentsOf(type.Dollars());
        if (player.PaymentEmail.Length == 0)
            throw Refusal.Because("Please save a payment address first.");
        if (cents < call.Session.Settings.MinCashOutCents)
            throw Refusal.Because("That is less than the smallest cash-out.");
        if (cents > player.Cents)
            throw Refusal.Because("There isn't that much in your wallet.");

        player.Cents -= cents;
        call.Session.Execute(
            "INSERT INTO cash_outs (uid, email, cents, askedAt) VALUES (@Uid, @PaymentEmail, @cents, @Timestamp)",
            new { player.Uid, player.PaymentEmail, cents, call.Session.Timestamp });
        return Info(call);
    }
}
