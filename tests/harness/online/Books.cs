/*
 * Reads the player from the back end and demands that the game's downloaded records, and the
 * labels that show them, hold the same values. The first mismatch throws a PlayException naming
 * the item and both values. AssertBooksAgree lets traffic settle first; AssertProgressAgrees does
 * not, so call it once replies are in.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Engine;
using Orbtrail.Menus;

namespace Orbtrail.Harness;

/// <summary>Compares what the player sees with what the server holds.</summary>
public static class Books
{
    /// <summary>Checks the player's records, and every counter, stock and wallet on screen.</summary>
    public static void AssertBooksAgree(this Play game)
    {
        game.WaitForReplies();
        // The replies have changed the records by now; these frames give the labels time to
        // follow.
        game.Frames(2);
        var player = game.Player;
        var items = game.Run(() => UserDataDictionary.Items);
        // 1205 cents give "12.05"; the 00 format keeps the zero.
        var dollars = $"{player.Cents / 100}.{player.Cents % 100:00}";
        // Indexed by the numeric value of currencyType, so the order here must follow that enum.
        string[] byCurrency = [$"{player.Coins}", $"{player.Gems}", $"{player.Tickets}/50", dollars];

        Compare("dollars", dollars, Purse.Dollars(items.Usd));
        foreach (var kind in Enum.GetValues<PowerUps>().Except([PowerUps.UNKNOWN]))
            Compare($"{kind}", player.Stock(kind), items.Stock(kind));
        foreach (var counter in game.All<CurrencyButton>())
            Compare($"{counter.currencyType}", byCurrency[(int)counter.currencyType], counter.countTxt!.Text);
        foreach (var stock in game.All<StockLabel>())
            Compare($"{stock.powerUp} on screen", $"{player.Stock(stock.powerUp)}", stock.Require<Label>().Text);
        foreach (var wallet in game.All<ContactInfoCanvas>())
            Compare("the wallet", dollars, wallet.balanceText!.Text);
        // The loops above pass when they find nothing, so a screen without counters has to fail
        // here.
        PlayException.Unless(game.All<CurrencyButton>().Count > 0, "No balance is on screen.");
        PlayException.Unless(!game.IsLoading, "The overlay is up.");
    }

    /// <summary>Checks the player's experience, stars and characters.</summary>
    public static void AssertProgressAgrees(this Play game) => game.Run(() =>
    {
        var (player, items) = (game.Player, UserDataDictionary.Items);
        Compare("experience", player.Xp, UserDataDictionary.Stats.XP);

        // An open level without a win has no stars, whether or not that is stored.
        foreach (var level in game.Levels)
            Compare($"level {level}", Math.Max(player.Stars(level), 0), Math.Max(items.GetStarsInLevel($"Level_{level}"), 0));
        // A character without a stored record counts as locked, through the default of false.
        foreach (var character in Enum.GetValues<CharacterID>())
            Compare($"{character}", player.Owns(character), items.GetCharacterUnlocked($"{character}", false));
    });

    /// <summary>
    /// Equality is exact, also for label texts: "5" and "05" differ.
    /// </summary>
    private static void Compare<T>(string what, T onServer, T inGame) =>
        PlayException.Unless(Equals(onServer, inGame), $"For {what} the server has {onServer}, and the game {inGame}.");
}
