/*
 * Delays the route of one purchase or match result until the game has logged a timeout, then
 * checks that the game comes to show what the server counted. The purchases table joins each name
 * to the route to delay and to the taps that send the request. The delay must be set before the
 * request goes out and lifted after the timeout, so that the game can then fetch the server's
 * state.
 */
using Orbtrail.Contract;
using Orbtrail.Match;

namespace Orbtrail.Tests;

/// <summary>The server carries out a request whose reply comes too late for the game, which gave up on it.</summary>
public sealed class LostReplyTests
{
    private const float LaterThanTheGameWaits = 9;

    /// <summary>
    /// The keys must match the InlineData names below, as a name that is not here throws when it is
    /// looked up.
    /// </summary>
    private static readonly Dictionary<string, (string Route, Action<Play> Ask)> purchases = new()
    {
        ["a pack of potions"] = (GameRoutes.PurchasePowerUps + "*", BuyPotions),
        ["a lucky charm"] = (GameRoutes.LotteryCards, UseLuckyCharm),
        ["a league's entry"] = (GameRoutes.Survivals, EnterLeague),
        ["a cash-out"] = (GameRoutes.WalletRedeem, CashOut),
        ["a character"] = (GameRoutes.PurchaseCharacter + "*", BuyCharacter),
    };

    [Theory]
    [InlineData("a pack of potions")]
    [InlineData("a lucky charm")]
    [InlineData("a league's entry")]
    [InlineData("a cash-out")]
    [InlineData("a character")]
    public void AfterAReplyThatCameTooLateTheGameShowsTheServersBalances(string purchase)
    {
        // The player can afford every purchase in the table; the cash-out also gets a payment
        // address and 2000 cents, which is 20.00 dollars.
        using var game = Play.SignedIn("MainMenu", prepare: player =>
        {
            (player.Gems, player.Tickets, player.Cents, player.PaymentEmail) = (1000, 3, 2000, "ada@example.com");
            (player.Coins, player.Xp) = (1000, 1000);
        });
        var (route, ask) = purchases[purchase];
        game.Network.Delay(route, LaterThanTheGameWaits);

        ask(game);
        game.WaitUntil(() => game.Logged("Request timeout"));
        game.Network.Restore();
        // Dismisses however many dialogs the purchase left open, since they would lie over the
        // counters and buttons checked next.
        while (game.Dialogs.Count > 0)
            game.Dismiss();
        game.Seconds(1);

        game.AssertBooksAgree();
        game.AssertProgressAgrees();
        // Asks something only of the character purchase: the select button must be usable, which
        // shows that the game knows the character as owned.
        Assert.True(purchase != "a character" || game.CanTap("characters.select"), "The bought character is not offered.");
    }

    // The server has paid the match and noted its stars. The game, told nothing, must not show less than that.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterAMatchWhoseResultCameTooLateTheGameShowsWhatTheServerCounted(bool isLeague)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Network.Delay(isLeague ? GameRoutes.SurvivalsFinish : GameRoutes.PractisesFinish, LaterThanTheGameWaits);
        if (isLeague)
        {
            game.EnterLeagueMatch();
            // A league match ends when its time is up, so the clock is moved on by the whole game
            // time; a level is ended by winning it.
            game.Clock.Advance(TimeSpan.FromSeconds(game.Find<GameTimer>().gameTime));
        }
        else
        {
            game.EnterLevel().WinWith(50_000);
        }

        game.WaitUntil(() => game.Logged("Request timeout"));
        game.Network.Restore();
        // After a level the player is told of the error and leaves through the pause menu, while a
        // league match leads back to the main menu without help.
        if (!isLeague)
        {
            game.WaitUntil(() => game.Dialogs.Count > 0);
            Assert.Equal(game.Text("ConnectToServerError"), game.TopDialog.Message);
            game.Dismiss();
            game.Tap("Pause");
            game.Tap("pause.leave");
        }

        game.WaitForScene(isLeague ? "MainMenu" : "LevelSelectionScene");
        game.Seconds(1);
        // Checks the premise first: if the server had not counted the match, the agreement below
        // would prove nothing.
        Assert.True(game.Player.Wins == 1, "The server did not count the match.");
        game.AssertResultsAgree();
        game.AssertProgressAgrees();
    }

    private static void BuyPotions(Play game)
    {
        game.Tap("mainMenu.shop");
        game.Tap("BuyPOTION");
        game.Confirm();
    }

    private static void UseLuckyCharm(Play game)
    {
        game.Tap("mainMenu.luckyCharms");
        game.Tap("Charm");
        game.Tap("charms.use");
    }

    /// <summary>
    /// Ends on the character screen, where the test then looks for the select button.
    /// </summary>
    private static void BuyCharacter(Play game)
    {
        game.Tap("mainMenu.campaign");
        game.Tap("DAZA");
        game.Tap("characters.buy");
        game.Confirm();
    }

    private static void CashOut(Play game)
    {
        game.Tap("mainMenu.wallet");
        game.Tap("RedeemTen");
    }

    private static void EnterLeague(Play game)
    {
        game.Tap("mainMenu.league");
        game.Tap("characters.enterLeague");
        game.Confirm();
    }
}
