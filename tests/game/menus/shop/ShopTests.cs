/*
 * Plays the power-up shop through its buttons and dialogs, then compares what the player sees with
 * the server's record and with the requests sent. Tests that need a signed-in player start from
 * InShop, which sets the gems before sign-in and opens the shop from the main menu; the guest test
 * walks in from the sign-in scene instead. Two tests take hold of the potion's buy component and
 * change its settings, to reach cases that the shop's own buttons do not offer.
 */
using Orbtrail.Contract;
using Orbtrail.Menus;

namespace Orbtrail.Tests;

public sealed class ShopTests
{
    /// <summary>
    /// The trailing asterisk makes the pattern cover the purchase route of whichever pack is
    /// bought.
    /// </summary>
    private const string Purchases = GameRoutes.PurchasePowerUps + "*";

    [Fact]
    public void Each_pack_is_charged_once_and_adds_ten_of_its_own_kind()
    {
        // Four packs at 1000 gems use up exactly 4000, so a pack charged twice would leave too
        // little for the last one.
        using var game = InShop(gems: 4000);
        foreach (var kind in (PowerUps[])[PowerUps.POTION, PowerUps.FIREBALL, PowerUps.ICEBERG, PowerUps.ARROWS])
        {
            game.DoubleTap($"Buy{kind}");
            Assert.Equal((game.Text("shop.confirm"), game.Text("shop.buy", "\n", "1000", "gems")), game.TopDialog);
            game.DoubleTap("DialogConfirm");
            game.AssertBooksAgree();
            // 13 is the three in stock at the start plus the pack's ten.
            Assert.Equal(13, game.Player.Stock(kind));
            Assert.Empty(game.Dialogs);
        }

        Assert.Equal(0, game.Player.Gems);
    }

    /// <summary>
    /// 999 is one gem short of the price, so the notice appears and is accepted; 1000 is enough, so
    /// the question appears and is declined.
    /// </summary>
    [Theory]
    [InlineData(999, "shop.notEnough", "DialogConfirm")]
    [InlineData(1000, "shop.confirm", "DialogCancel")]
    public void Too_few_gems_or_a_no_sends_nothing(int gems, string title, string answer)
    {
        using var game = InShop(gems);

        game.Tap("BuyPOTION");
        Assert.Equal(game.Text(title, "Gems"), game.TopDialog.Title);
        game.Tap(answer);
        // A second passes first, so that a request sent late would still be counted below.
        game.Seconds(1);

        Assert.Empty(game.Network.Sent(Purchases));
        Assert.True(game.CanTap("BuyPOTION"));
    }

    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Rubbish)]
    public void A_failed_purchase_changes_nothing_and_can_be_tried_again(Fault fault)
    {
        // The gems cover one pack, so the zero at the end means that the retry could still pay in
        // full.
        using var game = InShop(gems: 1000);
        game.Network.Fail(Purchases, fault);
        game.Tap("BuyPOTION");
        game.Confirm();
        game.AssertBooksAgree();

        game.Network.Restore();
        game.Tap("BuyPOTION");
        game.Confirm();
        game.AssertBooksAgree();
        Assert.Equal(0, game.Player.Gems);
    }

    [Fact]
    public void Without_a_confirmation_a_double_click_buys_once_and_a_failed_check_not_at_all()
    {
        using var game = InShop(gems: 5000);
        var potion = game.Find<BuyPowerUps>().potion;
        potion.confirmPurchase = false;
        // The delay keeps the first purchase under way while the second click lands.
        game.Network.Delay(Purchases, 1);

        game.DoubleTap("BuyPOTION");
        game.AssertBooksAgree();
        potion.SetCustomCanBuyCheck(() => false, null);
        game.Tap("BuyPOTION");
        game.AssertBooksAgree();

        // One purchase takes 5000 to 4000; a second from the double click, or one past the
        // refusing check, would leave 3000.
        Assert.Equal(4000, game.Player.Gems);
    }

    [Fact]
    public void A_throwing_done_action_does_not_stop_the_rest_of_a_purchase()
    {
        using var game = InShop(gems: 7);
        game.ExpectError("Spilled");
        var potion = game.Find<BuyPowerUps>().potion;
        var offer = potion.buyButton!.GameObject;
        // The null stands before the offer, so the offer is switched off only if the null entry is
        // passed over.
        potion.disabledOnSuccess = [null, offer];
        potion.Setup("POTION", 7, Currency.GEMS, () => throw new InvalidOperationException("Spilled"));

        game.Run(() => potion.OnPurchase(0));

        Assert.True(game.Logged("Spilled"));
        Assert.False(offer.Active);
    }

    [Fact]
    public void The_shop_opens_over_the_funds_notice_even_when_it_was_built_first()
    {
        using var game = InShop(gems: 0);
        // Opening and closing the shop first means that it exists before the notice does, so
        // creation order alone would put the notice on top.
        game.Tap("CloseMark");
        game.Seconds(1);

        game.Run(InsufficientFundsPopup.Show);
        game.Tap("funds.shop");
        game.Seconds(1);
        Assert.True(game.CanTap("BuyPOTION"));

        game.Tap("CloseMark");
        game.Seconds(1);
        // The notice has stayed open underneath and can be used again once the shop closes.
        Assert.True(game.CanTap("funds.shop"));
    }

    [Fact]
    public void A_guest_is_invited_to_sign_up_at_every_visit()
    {
        using var game = Play.NewDevice();
        game.WaitForScene("SignIn");
        game.Tap("signin.guest");
        game.WaitForScene("MainMenu");
        game.SkipTutorial();

        game.Tap("mainMenu.shop");
        Assert.Equal(game.Text("guestTitle"), game.TopDialog.Title);
        // Declining the invitation keeps the guest signed in; accepting it on the next visit signs
        // the guest out and leads to the sign-in scene.
        game.Dismiss();
        game.Tap("CloseMark");
        Assert.NotEmpty(game.Uid);

        game.Tap("mainMenu.shop");
        game.Confirm();
        game.WaitForScene("SignIn");
        Assert.Empty(game.Uid);
    }

    private static Play InShop(int gems)
    {
        var game = Play.SignedIn("MainMenu", prepare: player => player.Gems = gems);
        game.Tap("mainMenu.shop");
        return game;
    }
}
