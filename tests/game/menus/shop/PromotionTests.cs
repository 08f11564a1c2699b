/*
 * Redeems promotion codes in the shop and checks the dialog, the requests sent and the balances
 * that follow. A one-time code such as FIRSTORB is first looked up among the used codes in the
 * database and only then sent to the reward route, while LANTERN may pay each player once. InShop
 * opens the shop and Enter submits a code and returns the answer, so most tests set a fault or
 * delay between the two. Counting requests on the two routes shows whether a refusal came from the
 * device or needed the server.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Menus;

namespace Orbtrail.Tests;

public sealed class PromotionTests
{
    private const string Rewards = GameRoutes.PromoReward + "*";
    private const string UsedCodes = CloudRoutes.Database + DatabaseRoots.UsedPromoCodes;

    [Theory]
    [InlineData("LANTERN", "200 Coins", true)]
    [InlineData("FIRSTORB", "500 Gems", false)]
    public void A_code_pays_a_player_once_and_a_one_time_code_only_the_first_player(string code, string gift, bool paysOthers)
    {
        using var game = InShop(Play.SignedIn("MainMenu"));
        // Keeps the first request under way while the second click of the double tap lands.
        game.Network.Delay(Rewards, 0.5f);
        game.Fill("promo.placeholder", code);
        game.DoubleTap("promo.redeem");
        Assert.Equal(game.Text("rewards.msg2", "\n", gift), game.TopDialog.Message);
        game.Dismiss();
        Assert.Empty(game.Dialogs);

        // The field still holds the code. The refusal must come without asking the server, so only
        // one reward request is counted below.
        game.Tap("promo.redeem");
        Assert.Equal(game.Text("promo.error2"), game.TopDialog.Message);
        Assert.Single(game.Network.Sent(Rewards));
        game.AssertBooksAgree();
        // Only a one-time code is marked as used for everyone, with a single PATCH; a code that
        // pays others too must leave no such mark.
        Assert.Equal(paysOthers ? 0 : 1, game.Network.Sent(UsedCodes).Count(request => request.Method == "PATCH"));

        // The second player joins the same server, so the code's use by the first player is
        // already known there.
        using var other = InShop(Play.SignedIn("MainMenu", new PlayOptions { Server = game.Server }, name: "Bram"));
        Assert.Equal(paysOthers ? other.Text("rewards.msg2", "\n", gift) : other.Text("promo.error2"), Enter(other, code));
        other.AssertBooksAgree();
    }

    [Fact]
    public void A_code_entered_while_another_is_checked_is_checked_after_it()
    {
        using var game = InShop(Play.SignedIn("MainMenu"));
        // With a second's delay, the other code is entered while the first is still being checked.
        game.Network.Delay(Rewards, 1);
        foreach (var code in (string[])["LANTERN", "FIRSTORB"])
        {
            game.Fill("promo.placeholder", code);
            game.Press(Key.Enter);
        }

        game.WaitUntil(() => game.Dialogs.Count == 2);
        string[] gifts = ["200 Coins", "500 Gems"];
        // The dialogs must stand in the order in which the codes were entered, and neither may
        // replace the other.
        Assert.Equal(gifts.Select(gift => game.Text("rewards.msg2", "\n", gift)), game.Dialogs.Select(dialog => dialog.messageTxt.Text));
        Assert.Equal(2, game.Network.Sent(Rewards).Count);
        game.AssertBooksAgree();
    }

    [Fact]
    public void An_unknown_code_is_refused_without_a_request()
    {
        using var game = InShop(Play.SignedIn("MainMenu"));

        // Codes are compared exactly, so a lower-case spelling and a trailing space both count as
        // unknown.
        Assert.All(["lantern", "LANTERN "], code => Assert.Equal(game.Text("promo.error1"), Enter(game, code)));
        Assert.Empty(game.Network.Sent(Rewards));
    }

    [Fact]
    public void Leaving_the_field_checks_a_code_but_not_an_empty_field()
    {
        using var game = InShop(Play.SignedIn("MainMenu"));
        Leave("");
        Assert.Empty(game.Dialogs);

        Leave("LANTERN");
        Assert.Equal(game.Text("rewards.msg1"), game.TopDialog.Title);

        // Clicking the shop's title takes the focus out of the field without pressing Enter or
        // Redeem.
        void Leave(string code)
        {
            game.Fill("promo.placeholder", code);
            game.Click(game.Run(() => Play.Centre(game.All<Label>().First(label => label.Text == game.Text("shop.title")))));
            game.Seconds(1);
        }
    }

    [Fact]
    public void Redeem_on_an_empty_field_leads_into_the_field_instead_of_refusing_a_code()
    {
        using var game = InShop(Play.SignedIn("MainMenu"));
        game.Tap("promo.redeem");
        game.Seconds(1);

        Assert.Empty(game.Dialogs);
        Assert.Empty(game.Network.Sent(UsedCodes));
        Assert.True(game.Run(() => game.Find<PromoCode>().inputField.IsFocused));

        // Types into whatever has the focus, so this works only because the tap on Redeem moved it
        // into the field.
        game.Type("LANTERN");
        game.Tap("promo.redeem");
        Assert.Equal(game.Text("rewards.msg1"), game.TopDialog.Title);
    }

    [Fact]
    public void A_one_time_code_that_could_not_be_looked_up_stays_usable()
    {
        using var game = InShop(Play.SignedIn("MainMenu"));
        game.ExpectError("");
        game.Network.Fail(UsedCodes, Fault.ServerError);
        game.Fill("promo.placeholder", "FIRSTORB");
        game.Press(Key.Enter);
        game.Seconds(1);
        // The look-up failed, so the game must stop before it asks for the reward.
        Assert.Empty(game.Network.Sent(Rewards));

        game.Network.Restore();
        Assert.Equal(game.Text("rewards.msg2", "\n", "500 Gems"), Enter(game, "FIRSTORB"));
    }

    // The second-login notice signs the player out at any moment, also while a one-time code is looked up.
    [Fact]
    public void A_code_whose_look_up_outlasts_the_player_is_neither_redeemed_nor_told()
    {
        using var game = InShop(Play.SignedIn("MainMenu"));
        game.Network.Delay(UsedCodes, 1);
        game.Fill("promo.placeholder", "FIRSTORB");
        game.Press(Key.Enter);
        game.Run(() => SignOutSteps.Run(game.Find<MainMenuCanvas>()));
        game.WaitForScene("SignIn");
        // Waits longer than the one-second delay, so the look-up is answered after the player has
        // signed out.
        game.Seconds(2);
        game.WaitForReplies();

        Assert.Empty(game.Network.Sent(Rewards));
        Assert.Empty(game.Dialogs);
    }

    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.Nothing)]
    public void A_code_whose_request_failed_stays_usable(Fault fault)
    {
        using var game = InShop(Play.SignedIn("MainMenu"));
        game.Network.Fail(Rewards, fault);
        Assert.Equal(game.Text("ConnectToServerError"), Enter(game, "FIRSTORB"));
        game.AssertBooksAgree();

        game.Network.Restore();
        // Had the failed request marked the one-time code as used, this second try would be
        // refused.
        Assert.Equal(game.Text("rewards.msg2", "\n", "500 Gems"), Enter(game, "FIRSTORB"));
        game.AssertBooksAgree();
    }

    // All guests share one account, as a player's devices do: the other device has the code marked used, this one not yet.
    [Fact]
    public void A_code_used_on_another_device_is_told_as_used_and_a_withdrawn_one_as_unknown()
    {
        using var game = GuestInShop(Play.NewDevice());
        using var other = GuestInShop(Play.NewDevice(new PlayOptions { Server = game.Server }));
        Assert.Equal(other.Text("rewards.msg2", "\n", "200 Coins"), Enter(other, "LANTERN"));

        // The first try has to ask the server, which knows of the other device's use. The second
        // must be refused on this device, so two entries make one request.
        Assert.Equal(game.Text("promo.error2"), Enter(game, "LANTERN"));
        Assert.Equal(game.Text("promo.error2"), Enter(game, "LANTERN"));
        Assert.Single(game.Network.Sent(Rewards));

        // Takes FIRSTORB off the list while the shop is already open; the answer must be that the
        // code is unknown, not that it is used.
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.OneTimePromo, Array.Empty<object>());
        Assert.Equal(game.Text("promo.error1"), Enter(game, "FIRSTORB"));
        game.AssertBooksAgree();
    }

    [Theory]
    [InlineData("https://example.com/giveaway", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void The_giveaway_opens_only_a_web_page(string url, bool opens)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Network.Answer(GameRoutes.InfoUrl, $$"""{ "url": "{{url}}" }""");

        game.DoubleTap("mainMenu.giveaway");
        game.Seconds(0.2f);

        // The expected list holds the address once, so the double tap must not open the page
        // twice.
        Assert.Equal(opens ? [url] : [], game.Device.OpenedUrls);
        Assert.False(game.IsLoading);
    }

    [Fact]
    public void The_operator_can_hide_the_giveaway_and_the_code_field()
    {
        using var game = Play.SignedIn();
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.HideGiveawayInfo, true);
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.HidePromo, true);
        // The new settings have to be fetched before the menu loads, so that it is built with
        // them.
        game.FetchConfig();
        game.Load("MainMenu");

        InShop(game);

        // Shows that the shop did open; otherwise the missing code field would prove nothing.
        Assert.True(game.Shows("shop.title"));
        Assert.False(game.Shows("mainMenu.giveaway") || game.Shows("promo.title"));
    }

    /// <summary>Types a code, presses Enter, and gives the message of the dialog that answers.</summary>
    internal static string Enter(Play game, string code)
    {
        game.Fill("promo.placeholder", code);
        game.Press(Key.Enter);
        var message = game.TopDialog.Message;
        game.Dismiss();
        return message;
    }

    /// <summary>
    /// Takes a new device from the sign-in screen to the shop as a guest, and dismisses the notice
    /// that guests get there, which would otherwise be the top dialog when a code is answered.
    /// </summary>
    private static Play GuestInShop(Play game)
    {
        game.WaitForScene("SignIn");
        game.Tap("signin.guest");
        game.WaitForScene("MainMenu");

        // The shared account's tutorial is over once one guest has closed it.
        game.WaitUntil(() => game.CanTap("guide.skip") || game.CanTap("mainMenu.shop"));
        if (game.CanTap("guide.skip"))
            game.SkipTutorial();

        InShop(game);
        Assert.Equal(game.Text("guestTitle"), game.TopDialog.Title);
        game.Dismiss();
        return game;
    }

    /// <summary>
    /// Returns the game it was given, so that a test can sign in and open the shop in one
    /// expression.
    /// </summary>
    internal static Play InShop(Play game)
    {
        // The look-up of a one-time code logs its two findings as an error.
        foreach (var findings in (string[])["False False", "True False", "True True"])
            game.ExpectError(findings);
        game.Tap("mainMenu.shop");
        return game;
    }
}
