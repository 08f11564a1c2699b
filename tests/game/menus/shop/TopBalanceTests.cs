/*
 * Each case starts one below the largest int and earns through a different road, then compares the
 * game's balances and results with the server's. The theory passes only a name, because attribute
 * arguments must be constants, and the earnings table turns that name into the steps to play. A
 * new road therefore needs both a table entry and a matching InlineData row.
 */
using Orbtrail.Contract;
using Orbtrail.Match;

namespace Orbtrail.Tests;

/// <summary>A player whose balances are at the top of what they can hold earns more.</summary>
public sealed class TopBalanceTests
{
    /// <summary>
    /// Serves both as the tickets handed out and as the number of charms played, so the two cannot
    /// drift apart.
    /// </summary>
    private const int Charms = 6;

    private static readonly Dictionary<string, Action<Play>> earnings = new()
    {
        ["a won level"] = WinALevel,
        ["lucky charms"] = UseLuckyCharms,
        ["a gift code"] = game => PromotionTests.Enter(PromotionTests.InShop(game), "FIRSTORB"),
        ["a pack of power-ups"] = BuyAPack,
    };

    [Theory]
    [InlineData("a won level")]
    [InlineData("lucky charms")]
    [InlineData("a gift code")]
    [InlineData("a pack of power-ups")]
    public void The_game_shows_the_servers_full_balance_and_never_one_wrapped_below_zero(string earning)
    {
        // With 2147483646 in hand, a gain of two or more passes int.MaxValue, and plain int
        // addition would wrap it to a negative number.
        using var game = Play.SignedIn("MainMenu", prepare: player =>
        {
            (player.Coins, player.Gems, player.Xp, player.Tickets) = (int.MaxValue - 1, int.MaxValue - 1, int.MaxValue - 1, Charms);
            player.SetStock(PowerUps.POTION, int.MaxValue - 1);
        });

        earnings[earning](game);

        game.AssertBooksAgree();
        game.AssertResultsAgree();
    }

    private static void WinALevel(Play game)
    {
        game.EnterLevel().WinWith(50_000);
        var panel = game.Find<WonPanel>();
        // The amounts are read only after the record mark has reached its full scale.
        game.WaitUntil(() => panel.recordMark.Transform.LocalScale == Vector2.One);
        Assert.Equal([$"{int.MaxValue}", $"{int.MaxValue}"], [panel.coinsGranter.end.Text, panel.gemsGranter.end.Text]);
        game.Load("MainMenu");
    }

    /// <summary>
    /// The gems fall by the price here; it is the potion stock, at int.MaxValue - 1 plus ten, that
    /// meets the limit.
    /// </summary>
    private static void BuyAPack(Play game)
    {
        game.Tap("mainMenu.shop");
        game.Tap("BuyPOTION");
        game.Tap("DialogConfirm");
    }

    // Most charms win coins or gems, so that a few are sure to.
    private static void UseLuckyCharms(Play game)
    {
        game.Tap("mainMenu.luckyCharms");
        for (var left = Charms; left > 0; left--)
        {
            game.Tap("Charm");
            game.Tap("charms.use");
            game.Tap("card.continue");
        }
    }
}
