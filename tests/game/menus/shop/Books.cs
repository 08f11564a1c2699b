/*
 * Adds to Play one check that sets the server's player against both the game's own
 * UserDataDictionary.Items and the texts on screen, once replies are in and two frames have let
 * the screen catch up.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Menus;

namespace Orbtrail.Tests;

/// <summary>Compares what the player sees with what the server holds.</summary>
internal static class Books
{
    /// <summary>Checks the player's records, and every counter, stock and wallet on screen.</summary>
    public static void AssertBooksAgree(this Play game)
    {
        game.WaitForReplies();
        game.Frames(2);
        var player = game.Player;
        var items = game.Run(() => UserDataDictionary.Items);
        // Cents are padded to two digits: 1205 cents give "12.05", not "12.5".
        var dollars = $"{player.Cents / 100}.{player.Cents % 100:00}";
        // The order must follow the numeric values of currencyType, which is used as the index
        // below.
        string[] byCurrency = [$"{player.Coins}", $"{player.Gems}", $"{player.Tickets}/50", dollars];

        Assert.Equal(dollars, Purse.Dollars(items.Usd));
        var kinds = Enum.GetValues<PowerUps>().Except([PowerUps.UNKNOWN]);
        Assert.All(kinds, kind => Assert.Equal(player.Stock(kind), items.Stock(kind)));
        // Assert.All passes on an empty list, so a screen without any counter has to fail here.
        Assert.NotEmpty(game.All<CurrencyButton>());
        Assert.All(game.All<CurrencyButton>(), shown => Assert.Equal(byCurrency[(int)shown.currencyType], shown.countTxt!.Text));
        Assert.All(game.All<StockLabel>(), stock => Assert.Equal($"{player.Stock(stock.powerUp)}", stock.Require<Label>().Text));
        Assert.All(game.All<ContactInfoCanvas>(), wallet => Assert.Equal(dollars, wallet.balanceText!.Text));
        Assert.False(game.IsLoading);
    }
}
