/*
 * Covers the wallet's two jobs, keeping a payment address and cashing out, from the player's taps
 * to the server's list of cash-outs. InWallet signs a player in with given cents and address and
 * opens the wallet, and Save types an address and presses the save button. An address already on
 * record is locked until Edit is tapped, so tests that change one tap Edit before they call Save.
 * The guest test goes through the sign-in scene, since InWallet gives a player of its own.
 */
using Orbtrail.Contract;
using Orbtrail.Menus;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class WalletTests
{
    private const string Address = "pay@example.com";

    [Fact]
    public void Only_a_valid_new_address_is_sent_and_a_failure_leaves_it_editable()
    {
        using var game = InWallet(cents: 0, address: "");
        // Settings requests may already have gone out before this point, so the test counts from
        // here.
        var sentBefore = game.Network.Sent(GameRoutes.Settings).Count;
        // A display name with an address in angle brackets is a valid mailbox to many mail
        // parsers, yet the wallet must accept only the bare address.
        Save(game, $"Ada <{Address}>");
        Assert.Equal(("Error", "Invalid Email format"), game.TopDialog);
        game.Dismiss();

        game.Network.Fail(GameRoutes.Settings, Fault.Drop);
        Save(game, Address);
        Assert.Equal(("Error", "Failed to save an email"), game.TopDialog);
        game.Dismiss();

        game.Network.Restore();
        // The surrounding spaces are trimmed before the address is shown and stored.
        Save(game, $"  {Address} ");
        game.WaitForReplies();
        Assert.Equal(Address, game.Find<ContactInfoCanvas>().emailInputField.Text);
        game.Tap("wallet.edit");
        Save(game, Address);

        Assert.Equal(Address, game.Player.PaymentEmail);
        // The two are the dropped attempt and the one that succeeded; the malformed address and
        // the unchanged one cost no request.
        Assert.Equal(sentBefore + 2, game.Network.Sent(GameRoutes.Settings).Count);
        Assert.False(game.CanTap("wallet.email"));
    }

    // Save and Edit take each other's place, where the second click of a double click on the other would land.
    [Fact]
    public void A_double_click_on_Edit_or_Save_acts_once()
    {
        const string changed = "new@example.com";
        using var game = InWallet(cents: 0);

        game.DoubleTap("wallet.edit");
        game.Seconds(1);
        // If the second click had reached Save, the field would be locked again by now.
        Assert.True(game.CanTap("wallet.email"));
        game.DoubleTap("wallet.save");
        game.Seconds(1);
        Assert.False(game.CanTap("wallet.email"));

        game.Tap("wallet.edit");
        Save(game, changed);
        game.WaitForReplies();
        Assert.Equal(changed, game.Player.PaymentEmail);
    }

    [Theory]
    [InlineData("RedeemTen", 1000)]
    [InlineData("RedeemFifty", 5000)]
    [InlineData("RedeemHundred", 10000)]
    public void A_cash_out_is_recorded_once_and_shows_the_servers_balance(string button, int cents)
    {
        // The balance covers even the largest cash-out twice, so lack of money cannot be what
        // stops the second click.
        using var game = InWallet(cents: 25000);
        // These 25 cents are added behind the game's back. After a ten-dollar cash-out the server
        // holds 24025, while subtracting locally would show 24000, so the books agree only if the
        // reply's balance is taken over.
        game.Server.Operator.EditPlayer(game.Uid, player => player.Cents += 25);

        game.DoubleTap(button);

        Assert.Equal("Success", game.TopDialog.Title);
        Assert.Equal(cents, Assert.Single(game.Server.Operator.CashOuts).Cents);
        game.AssertBooksAgree();
    }

    /// <summary>
    /// Each row misses just one condition: the first has exactly enough money but no address, the
    /// second has an address but is one cent short.
    /// </summary>
    [Theory]
    [InlineData("", 1000, "Failed! Please enter your missing PayPal email address.")]
    [InlineData(Address, 999, "Failed! You don't have 10.00")]
    public void A_cash_out_needs_an_address_and_the_money(string address, int cents, string refusal)
    {
        using var game = InWallet(cents, address);

        game.Tap("RedeemTen");

        Assert.Equal(("Error", refusal), game.TopDialog);
        Assert.Empty(game.Network.Sent(GameRoutes.WalletRedeem));
    }

    [Fact]
    public void A_changed_address_is_saved_before_a_cash_out_can_be_paid_to_the_old_one()
    {
        const string changed = "new@example.com";
        using var game = InWallet(cents: 2000);
        game.Tap("wallet.edit");
        Assert.True(game.CanTap("RedeemTen"));

        game.Fill("wallet.email", changed);
        // As long as the typed address differs from the saved one, cashing out is switched off.
        Assert.False(game.CanTap("RedeemTen"));
        // Going back to the saved address switches it on again, and the leading space does not
        // count as a change.
        game.Fill("wallet.email", $" {Address}");
        Assert.True(game.CanTap("RedeemTen"));

        Save(game, changed);
        game.WaitForReplies();
        game.Tap("RedeemTen");
        Assert.Equal("Success", game.TopDialog.Title);
        Assert.Equal(changed, Assert.Single(game.Server.Operator.CashOuts).Email);
    }

    [Fact]
    public void A_refusal_speaks_the_players_language()
    {
        using var game = InWallet(cents: 999);
        game.Run(() => LanguageManager.SetLanguage(LanguageId.ChineseTraditional));

        game.Tap("RedeemTen");

        Assert.Equal("無法提領！你的餘額不足 10.00", game.TopDialog.Message);
    }

    [Fact]
    public void A_rounding_shortfall_passes_and_two_requests_in_one_frame_pay_once()
    {
        // 2000 cents would pay for both requests, so a single cash-out shows that the second was
        // held back and not refused for lack of money.
        using var game = InWallet(cents: 2000);
        var wallet = game.Find<ContactInfoCanvas>();
        // Only the game's own figure is lowered, to just under ten dollars, as float arithmetic
        // might leave it.
        wallet.usdBalance = 9.999995f;

        game.Run(() => wallet.Redeem(RedeemTypes.Ten));
        game.Run(() => wallet.Redeem(RedeemTypes.Ten));

        game.AssertBooksAgree();
        Assert.Single(game.Server.Operator.CashOuts);
    }

    /// <summary>
    /// An empty reply counts as a failure just as a server error does, because it brings no new
    /// balance to show.
    /// </summary>
    [Theory]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Nothing)]
    public void A_failed_cash_out_keeps_the_balance(Fault fault)
    {
        using var game = InWallet(cents: 1000);
        game.Network.Fail(GameRoutes.WalletRedeem, fault);

        game.Tap("RedeemTen");

        Assert.Equal(("Error", "Failed to redeem!"), game.TopDialog);
        game.AssertBooksAgree();
    }

    // Guests share one account, for which the server keeps no payment address and makes no cash-out. The hint says so, and
    // nothing in the wallet looks as if it could.
    [Fact]
    public void A_guest_finds_the_address_and_the_cash_outs_switched_off()
    {
        using var game = Play.NewDevice();
        game.WaitForScene("SignIn");
        game.Tap("signin.guest");
        game.WaitForScene("MainMenu");
        game.SkipTutorial();
        game.Tap("mainMenu.wallet");
        game.Seconds(1);

        Assert.True(game.Shows(game.Text("wallet.guest")));
        // The control's name is passed as the assertion message too, so a failure says which one
        // could be tapped.
        Assert.All(
            (string[])["wallet.email", "wallet.save", "wallet.edit", "RedeemTen", "RedeemFifty", "RedeemHundred"],
            control => Assert.False(game.CanTap(control), control));
    }

    /// <summary>
    /// Cents and address are set before sign-in, so the wallet opens with them already in place;
    /// the caller disposes the game.
    /// </summary>
    private static Play InWallet(int cents, string address = Address)
    {
        var game = Play.SignedIn("MainMenu", prepare: player => (player.Cents, player.PaymentEmail) = (cents, address));
        game.Tap("mainMenu.wallet");
        return game;
    }

    private static void Save(Play game, string address)
    {
        game.Fill("wallet.email", address);
        game.Tap("wallet.save");
    }
}
