/*
 * Lets a player spend a charm on a random prize. Each use is checked first, then the charm is
 * taken off, Draw picks a prize by weight and Award credits it. A refusal is thrown before the
 * player is changed, so nobody pays for a draw that didn't happen.
 */
namespace Orbtrail.Server;

/// <summary>Lucky charms (tickets) and grab charms: how many a player has, and the prize that each one draws.</summary>
internal static class Charms
{
    public static void Map(Router routes)
    {
        routes.SignedIn(GameRoutes.LotteryInventory, Count);
        routes.SignedIn(GameRoutes.GrabCharmsInventory, Count);
        routes.SignedIn(GameRoutes.LotteryCards, UseLuckyCharm);
        routes.SignedIn(GameRoutes.GrabCharms, UseGrabCharm);
        routes.SignedIn(GameRoutes.GrabCharmsInfo, call => call.Session.Settings.GrabCharms.StatusAt(call.Session.Now));
    }

    private static Inventory Count(Call call) =>
        new() { charms = call.Player.Charms, tickets = call.Player.Tickets, inventorySize = call.Economy.InventorySize };

    private static LotteryReward UseLuckyCharm(Call call)
    {
        if (call.Player.Tickets == 0)
            throw Refusal.Because("You have no lucky charms.");
        call.Player.Tickets--;
        return Award(call.Player, Draw(call.Economy.LuckyCharmPrizes, call.Session.World.Random));
    }

    private static LotteryReward UseGrabCharm(Call call)
    {
        if (!call.Session.Settings.GrabCharms.IsActive(call.Session.Now))
            throw Refusal.Because("Grab charms can't be used right now.");
        if (call.Player.Charms == 0)
            throw Refusal.Because("You have no grab charms.");
        call.Player.Charms--;
        return Award(call.Player, Draw(call.Economy.GrabCharmPrizes, call.Session.World.Random));
    }

    /// <summary>
    /// The roll runs from 0 to the sum of the weights less 1, and the weights are taken off it in
    /// turn until it falls below 0. With weights 5, 3 and 2, a roll of 6 goes to 1, then to -2, and
    /// gives the second prize. A weight of 0 is never drawn, and an empty table makes First throw.
    /// </summary>
    private static CharmPrize Draw(CharmPrize[] prizes, Random random)
    {
        int roll = random.Next(prizes.Sum(prize => prize.Weight));
        return prizes.First(prize => (roll -= prize.Weight) < 0);
    }

    private static LotteryReward Award(Player player, CharmPrize prize)
    {
        player.Receive(new UserItems { coins = prize.Coins, gems = prize.Gems });
        player.Cents += prize.Cents;
        // The reply tells what this prize added, in dollars, not the wallet's new balance.
        float usd = (float)Player.Dollars(prize.Cents);
        return new LotteryReward { rewardType = (int)prize.Card, coins = prize.Coins, gems = prize.Gems, usd = usd };
    }
}
