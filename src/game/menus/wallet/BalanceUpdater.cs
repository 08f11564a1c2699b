namespace Orbtrail.Menus;

/// <summary>Fetches the dollar balance whenever it is enabled, since league prizes are paid while the player is away.</summary>
public sealed class BalanceUpdater : Component
{
    protected override void OnEnable() => GameAPI.GetWalletInfo(Update, null).Forget();

    private static void Update(WalletInfo? wallet)
    {
        if (wallet != null)
            UserDataDictionary.Items.Usd = wallet.usd;
    }
}
