/*
 * Plays one long session of promo codes, a purchase, two charms and a cash-out, then restarts the
 * server and checks the outcome in a second game. Both games get the same options, and with them
 * the same server and data directory, so whatever the second one shows has outlived the first. The
 * helpers check the books before closing each menu, so a disagreement surfaces at the step that
 * caused it.
 */
using Orbtrail.Contract;

namespace Orbtrail.Tests;

public sealed class ShoppingDayTests
{
    [Fact]
    public void Everything_bought_won_and_cashed_out_is_still_so_after_a_restart_of_game_and_server()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        var options = new PlayOptions { Server = server, DataDirectory = folder.Path };
        using (var day = Play.SignedIn("MainMenu", options, p => (p.Gems, p.Tickets, p.Charms, p.Cents) = (500, 2, 2, 1200)))
        {
            PromotionTests.InShop(day);
            PromotionTests.Enter(day, "LANTERN");
            PromotionTests.Enter(day, "FIRSTORB");
            day.Tap("BuyICEBERG");
            day.Confirm();
            Leave(day);
            UseCharm(day, "mainMenu.luckyCharms");
            UseCharm(day, "mainMenu.grabCharms");
            day.Tap("mainMenu.wallet");
            day.Fill("wallet.email", "pay@example.com");
            day.Tap("wallet.save");
            day.Tap("RedeemTen");
            day.Dismiss();
            Leave(day);
        }

        // The first game has been disposed by now, so neither side carries anything over in
        // memory.
        server.Restart();
        using var game = Play.Online(options);
        game.SignIn("Ada");
        game.FetchConfig();
        game.Load("LoadData");
        game.WaitForScene("MainMenu");

        // Three icebergs plus the pack's ten make 13, and one use from each pouch takes tickets
        // and charms from 2 to 1.
        Assert.Equal((13, 1, 1), (game.Player.Stock(PowerUps.ICEBERG), game.Player.Tickets, game.Player.Charms));
        Assert.Single(server.Operator.CashOuts);
        PromotionTests.InShop(game);
        // Entering a code a second time must be refused, which shows that its use was remembered
        // as well as its reward.
        Assert.All(["LANTERN", "FIRSTORB"], code => Assert.Equal(game.Text("promo.error2"), PromotionTests.Enter(game, code)));
        Leave(game);
        game.Tap("mainMenu.wallet");
        game.AssertBooksAgree();
        Assert.Equal("pay@example.com", game.Find<Menus.ContactInfoCanvas>().emailInputField.Text);
    }

    private static void UseCharm(Play game, string pouch)
    {
        game.Tap(pouch);
        game.Tap("Charm");
        game.Tap("charms.use");
        game.Tap("card.continue");
        Leave(game);
    }

    private static void Leave(Play game)
    {
        game.AssertBooksAgree();
        game.Tap("CloseMark");
    }
}
