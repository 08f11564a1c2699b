/*
 * Changes a player's balances through extension methods. Pay refuses a price that the balance
 * can't cover, while Receive and AddStock add through Sum, which leaves the arithmetic to
 * Amounts.Add. Receive for game rewards hands its coins and gems to the overload for items, then
 * credits the rest itself.
 */
namespace Orbtrail.Server;

/// <summary>The only ways in which rules move coins, gems and power-ups.</summary>
internal static class Payments
{
    public static void Pay(this Player player, int price, Currency currency)
    {
        // The guards let a price equal to the balance through: 100 coins pay for 100 and leave 0.
        // A balance that is too low falls to the default, which changes nothing.
        switch (currency)
        {
            case Currency.COINS when player.Coins >= price:
                player.Coins -= price;
                break;
            case Currency.GEMS when player.Gems >= price:
                player.Gems -= price;
                break;
            default:
                throw Refusal.Because($"You don't have enough {currency.ToString().ToLowerInvariant()}.");
        }
    }

    /// <returns>The amounts, which is the reply wherever the game adds them itself.</returns>
    public static UserItems Receive(this Player player, UserItems amounts)
    {
        player.Coins = Sum(player.Coins, amounts.coins);
        player.Gems = Sum(player.Gems, amounts.gems);
        player.AddStock(PowerUps.POTION, amounts.potions);
        player.AddStock(PowerUps.ARROWS, amounts.arrows);
        player.AddStock(PowerUps.ICEBERG, amounts.icebergs);
        player.AddStock(PowerUps.FIREBALL, amounts.fireballs);
        return amounts;
    }

    /// <summary>
    /// A negative count takes stock away, as Shop does with -1 after checking that there is some.
    /// </summary>
    public static void AddStock(this Player player, PowerUps powerUp, int count) =>
        player.SetStock(powerUp, Sum(player.Stock(powerUp), count));

    /// <summary>Credits a won level or a finished league match.</summary>
    public static GameRewards Receive(this Player player, GameRewards rewards)
    {
        player.Receive(new UserItems { coins = rewards.coins, gems = rewards.gems });
        player.Xp = Sum(player.Xp, rewards.xp);
        player.Tickets += rewards.tickets;
        player.Charms += rewards.charms;
        player.HighScore = Math.Max(player.HighScore, rewards.score);
        // Each call counts one win, so it must run once per match.
        player.Wins = Sum(player.Wins, 1);
        return rewards;
    }

    private static int Sum(int balance, int amount) => Amounts.Add(balance, amount);
}
