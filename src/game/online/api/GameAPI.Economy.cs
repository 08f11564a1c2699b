namespace Orbtrail.Online;

// Rewards, purchases, inventories and the wallet.
public static partial class GameAPI
{
    public static Task<bool> SignUpReward(Action<UserItems>? onSuccess) =>
        BalanceQueue.InTurn(() => Post(GameRoutes.SignUpReward).ReadOrSkip(onSuccess));

    public static Task<bool> AdsReward(Action<UserItems>? onSuccess, string? rewardItem) => BalanceQueue.InTurn(
        () => Post(GameRoutes.AdsReward, new RequestField("rewardItem", rewardItem)).ReadOrSkip(onSuccess), TakeServerBalances);

    /// <summary>How many videos the account may still watch, on any device.</summary>
    public static Task<bool> AdsAllowance(Action<VideoAllowance?>? onSuccess) => Post(GameRoutes.AdsAllowance).ReadOrNull(onSuccess);

    /// <summary><paramref name="onRefused"/> hears the status of a refusal: 409 for a code used already, 404 for none.</summary>
    public static Task<bool> PromoRewards(string code, Action<UserItems>? onSuccess, Action<int>? onRefused = null) =>
        BalanceQueue.InTurn(
            () => PostAbout(GameRoutes.PromoReward, code).OnRefusal(onRefused).ReadOrSkip(onSuccess), TakeServerBalances);

    public static Task<bool> ConsumePowerUps(string powerUp, Action<UserItems?>? onSuccess) =>
        BalanceQueue.InTurn(() => PostAbout(GameRoutes.ConsumePowerUp, powerUp).ReadOrNull(onSuccess));

    /// <summary>The server's balances, power-ups among them, which the asking changes nothing of.</summary>
    public static Task<bool> GetBalances(Action<UserItems?>? onSuccess) =>
        BalanceQueue.InTurn(() => Post(GameRoutes.SignUpReward).ReadOrNull(onSuccess));

    /// <summary>Calls back with the new balance of the currency, given by its member name or its plural name.</summary>
    public static Task<bool> PurchasePowerUps(string powerUpID, string currency, Action<int>? onSuccess, Action? onFailure) =>
        BalanceQueue.InTurn(
            () => PostAbout(GameRoutes.PurchasePowerUps, powerUpID).OnFailure(onFailure).ReadOrThrow(BalanceOf(currency, onSuccess)),
            TakeServerBalances);

    /// <inheritdoc cref="PurchasePowerUps"/>
    public static Task<bool> PurchaseCharacter(string charaterID, string currency, Action<int>? onSuccess, Action? onFailure) =>
        BalanceQueue.InTurn(
            () => PostAbout(GameRoutes.PurchaseCharacter, charaterID).OnFailure(onFailure).ReadOrThrow(BalanceOf(currency, onSuccess)),
            TakeServerRecords);

    /// <summary>Ends when every request that sets a balance has ended, and what follows the failure of one.</summary>
    internal static Task BalancesSettled => BalanceQueue.Last;

    public static Task<bool> GetInventory(Action<Inventory?>? onSuccess, Action? onFailure) =>
        Post(GameRoutes.LotteryInventory).OnFailureAfterWarning(onFailure).ReadOrNull(onSuccess);

    public static Task<bool> GetGrabCharmsInventory(Action<Inventory?>? onSuccess, Action? onFailure) =>
        Post(GameRoutes.GrabCharmsInventory).OnFailureAfterWarning(onFailure).ReadOrNull(onSuccess);

    public static Task<bool> ScratchCard(Action<LotteryReward?>? onSuccess, Action? onFailure) =>
        BalanceQueue.InTurn(() => Post(GameRoutes.LotteryCards).OnFailureAfterWarning(onFailure).ReadOrNull(onSuccess), TakeServerBalances);

    public static Task<bool> UseCharm(Action<LotteryReward?>? onSuccess, Action? onFailure) =>
        BalanceQueue.InTurn(() => Post(GameRoutes.GrabCharms).OnFailureAfterWarning(onFailure).ReadOrNull(onSuccess), TakeServerBalances);

    public static Task<bool> GrabCharmInfo(Action<EventInfo>? onSuccess, Action? onFailure) =>
        Post(GameRoutes.GrabCharmsInfo).OnFailureAfterWarning(onFailure).ReadOrFail(onSuccess);

    public static Task<bool> GetWalletInfo(Action<WalletInfo?>? onSuccess, Action? onFailure) =>
        BalanceQueue.InTurn(() => Post(GameRoutes.WalletInfo).OnFailure(onFailure).ReadOrNull(onSuccess));

    public static Task<bool> RedeemBalance(int type, Action<WalletInfo?>? onSuccess, Action? onFailure) =>
        BalanceQueue.InTurn(() => Post(GameRoutes.WalletRedeem, new RequestField("type", type)).OnFailure(onFailure).ReadOrNull(onSuccess));

    /// <summary>
    /// Takes the server's coins, gems, power-ups, lucky charms and dollars after a request that changes them failed. In a
    /// match it follows only a failed result, since a won level's prizes may still be counting onto the balances.
    /// </summary>
    private static Task TakeServerBalances() => Task.WhenAll(
        Post(GameRoutes.SignUpReward).ReadOrSkip<UserItems>(UserDataDictionary.Items.TakeCounts),
        Post(GameRoutes.LotteryInventory).ReadOrSkip<Inventory>(found => UserDataDictionary.Stats.TotalTickets = found.tickets),
        Post(GameRoutes.WalletInfo).ReadOrSkip<WalletInfo>(wallet => UserDataDictionary.Items.Usd = wallet.usd));

    /// <summary>
    /// Takes the server's items and statistics, and then its balances, after a request whose reply was not heard: one that
    /// timed out may have been carried out all the same, and what it opened, unlocked or counted would be missing here.
    /// </summary>
    private static async Task TakeServerRecords()
    {
        if (await FirebaseDB_Main.Reload(UserDataDictionary.Items) && await FirebaseDB_Main.Reload(UserDataDictionary.Stats))
            await TakeServerBalances();
    }

    private static Action<UserItems>? BalanceOf(string currency, Action<int>? onSuccess)
    {
        var inGems = currency.Equals(nameof(Currency.GEMS), StringComparison.OrdinalIgnoreCase);
        return onSuccess == null ? null : items => onSuccess(inGems ? items.gems : items.coins);
    }
}
