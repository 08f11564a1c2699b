/*
 * Checks the main menu: its two roads to the Characters scene, the screens behind its buttons, its
 * own prompts and its counters. The league road fetches the remote configuration first, and some
 * screens wait for a reply of their own, so many tests delay or fail a route and see what a late
 * or missing answer does. The rule behind them is that a reply must not pull the player away from
 * where they have gone since. OpenMenu signs in and lets the menu's first requests finish, so that
 * tests start from a quiet network; OnShow names the pop-up screens that are visible.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Menus;
using Orbtrail.Scenes;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class MainMenuTests
{
    [Fact]
    public void BothRoadsLeadToTheCharactersAndSayWhichWasTaken()
    {
        using var game = OpenMenu();
        game.Tap("mainMenu.league");
        game.WaitForScene("Characters");
        Assert.True(game.Run(() => CharactersListController.isLeague));

        // The league flag is static and still true from the first visit, so the campaign road has
        // to clear it; merely leaving it alone would fail here.
        game.Tap("Back");
        game.Tap("mainMenu.campaign");
        game.WaitForScene("Characters");
        Assert.False(game.Run(() => CharactersListController.isLeague));
    }

    [Fact]
    public void TheSecondClickOfADoubleClickOnARoadPicksNoCharacter()
    {
        using var game = OpenMenu();
        // The second click may arrive when the Characters scene is already up, with a portrait
        // under the pointer. The wait gives a wrong pick time to show before ZIVIDO is checked.
        game.DoubleTap("mainMenu.campaign");
        game.WaitForScene("Characters");
        game.Seconds(0.7f);
        Assert.Equal(CharacterID.ZIVIDO, game.Find<CharactersListController>().curreentCharacter);

        // Once the double click is over, the portrait under the pointer answers as ever.
        game.Tap("DAZA");
        game.Seconds(0.7f);
        Assert.Equal(CharacterID.DAZA, game.Find<CharactersListController>().curreentCharacter);
    }

    [Theory]
    [InlineData("mainMenu.shop")]
    [InlineData("mainMenu.leaderboards")]
    [InlineData("Settings")]
    public void TheMenuFadesUnderAPopUpAndComesBack(string button)
    {
        using var game = OpenMenu();
        // The group is found through the user panel inside it and kept, so the same object is seen
        // to fade to 0 and return to 1.
        var controls = game.Find<UserPanel>().GetInParents<CanvasGroup>()!;
        game.Tap(button);
        game.Seconds(1);
        Assert.Equal(0, controls.Alpha);

        game.Tap("CloseMark");
        game.Seconds(1);
        Assert.Equal(1, controls.Alpha);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheLeagueNeedsAConnection(bool hasNetwork, int fetches)
    {
        using var game = OpenMenu();
        // Requests are counted from here because the configuration may have been fetched before
        // the tap. Without a network no fetch is tried; with one, a single fetch is sent and
        // dropped. Both ways end in the same dialog.
        var before = game.Network.Sent(CloudRoutes.RemoteConfig).Count;
        game.Device.HasNetwork = hasNetwork;
        game.Network.Fail(CloudRoutes.RemoteConfig, Fault.Drop);
        game.ExpectError("Fetch");
        game.Tap("mainMenu.league");

        Assert.Equal((game.Text("Error"), game.Text("Error.NoInternet")), game.TopDialog);
        Assert.Equal(fetches, game.Network.Sent(CloudRoutes.RemoteConfig).Count - before);
        Assert.Equal(("MainMenu", false), (game.Scene, game.Run(() => CharactersListController.isLeague)));
    }

    [Fact]
    public void ASlowLeagueRoadNeitherMindsASecondClickNorFollowsAPlayerWhoLeft()
    {
        using var game = OpenMenu();
        // The three seconds cover the second tap on the league and the walk by the other road to
        // the level selection. When the reply comes, it must neither open a dialog, nor change the
        // scene, nor set the league flag.
        game.Network.Delay(CloudRoutes.RemoteConfig, 3);
        game.Tap("mainMenu.league");
        game.Tap("mainMenu.league");
        game.Tap("mainMenu.campaign");
        game.Tap("characters.select");
        game.WaitForReplies();
        game.Seconds(1);

        Assert.Empty(game.Dialogs);
        Assert.Equal(("LevelSelectionScene", false), (game.Scene, game.Run(() => CharactersListController.isLeague)));
    }

    // The league's configuration is fetched without the loading overlay, so the road shows the wait itself, in place of its
    // crown, and gives the crown back once the fetch has failed.
    [Fact]
    public void TheLeagueRoadShowsItsWaitWhileTheConfigurationIsFetched()
    {
        using var game = OpenMenu();
        var road = game.Find<MainMenuCanvas>().aracade!;
        var spinner = game.Run(() => road.GameObject.GetAll<Spin>().Single().GameObject);
        Assert.False(spinner.Active);

        game.Network.Delay(CloudRoutes.RemoteConfig, 2);
        game.Tap("mainMenu.league");
        game.Seconds(0.5f);
        Assert.True(spinner.Active);
        game.WaitForScene("Characters");

        game.Tap("Back");
        game.WaitForScene("MainMenu");
        game.Network.Restore();
        game.Network.Fail(CloudRoutes.RemoteConfig, Fault.Drop);
        game.ExpectError("Fetch");
        // The menu was loaded anew after the visit to the characters, so the road and spinner
        // found earlier belong to the old scene and have to be looked up again.
        road = game.Find<MainMenuCanvas>().aracade!;
        spinner = game.Run(() => road.GameObject.GetAll<Spin>().Single().GameObject);
        game.Tap("mainMenu.league");
        _ = game.TopDialog;
        game.Seconds(0.1f);
        Assert.False(spinner.Active);
    }

    [Theory]
    [InlineData("mainMenu.luckyCharms", GameRoutes.LotteryInventory)]
    [InlineData("mainMenu.instructions", GameRoutes.InfoVersion)]
    [InlineData("mainMenu.wallet", GameRoutes.WalletInfo)]
    public void AScreenThatArrivesAfterTheMenuWasLeftStaysAway(string button, string route)
    {
        using var game = OpenMenu();
        // The configuration comes after one second and the screen's reply after three. The league
        // road therefore leaves the menu first, and the other reply finds its menu gone.
        game.Network.Delay(CloudRoutes.RemoteConfig, 1);
        game.Network.Delay(route, 3);
        game.Tap("mainMenu.league");
        game.Tap(button);
        game.WaitForReplies();
        game.Seconds(1);

        Assert.Empty(game.All<PopupScreen>());
        Assert.True(game.CanTap("characters.enterLeague"));
    }

    [Theory]
    [InlineData("mainMenu.wallet", GameRoutes.WalletInfo, "mainMenu.shop", typeof(ShopCanvas))]
    [InlineData("mainMenu.wallet", GameRoutes.WalletInfo, "Settings", typeof(SettingCanvas))]
    [InlineData("mainMenu.league", CloudRoutes.RemoteConfig, "Settings", typeof(SettingCanvas))]
    [InlineData("mainMenu.league", CloudRoutes.RemoteConfig, "mainMenu.shop", typeof(ShopCanvas))]
    public void ASlowReplyLeavesThePlayerOnTheScreenTheyOpenedMeanwhile(string button, string route, string then, Type opened)
    {
        using var game = OpenMenu();
        game.Network.Delay(route, 2);
        game.Tap(button);
        game.Tap(then);
        game.WaitForReplies();
        game.Seconds(1);

        // Single throws if the late reply adds a second pop-up, so this checks both that the
        // player's own screen is still there and that nothing joined it.
        Assert.Equal(("MainMenu", opened.Name), (game.Scene, game.All<PopupScreen>().Single().GetType().Name));
    }

    // The menu brings up the tutorial and the review prompt by itself. One whose reply comes after the player has opened a
    // screen waits for that screen to close.
    [Theory]
    [InlineData(GameRoutes.InfoVersion, typeof(TutorialCanvas), "mainMenu.shop", typeof(ShopCanvas))]
    [InlineData(GameRoutes.InfoVersion, typeof(TutorialCanvas), "Settings", typeof(SettingCanvas))]
    [InlineData(GameRoutes.ReviewPopup, typeof(ReviewCanvas), "mainMenu.freeRewards", typeof(AdsRewardsCanvas))]
    [InlineData(GameRoutes.ReviewPopup, typeof(ReviewCanvas), "mainMenu.luckyCharms", typeof(InventoryCanvas))]
    public void APromptWaitsForTheScreenThatThePlayerOpenedMeanwhile(string route, Type prompt, string button, Type opened)
    {
        // Each case makes one prompt due: an empty Tutorial calls for the tutorial, and ten wins
        // with no earlier question call for the review.
        using var game = Play.SignedIn(prepare: player =>
        {
            if (prompt == typeof(TutorialCanvas))
                player.Tutorial = "";
            else
                (player.Wins, player.ReviewAsked) = (10, false);
        });
        // The menu sends this request by itself while loading, so the delay must be set before
        // Load.
        game.Network.Delay(route, 2);
        game.Load("MainMenu");
        game.Tap(button);
        game.WaitForReplies();
        game.Seconds(1);
        Assert.Equal([opened.Name], OnShow(game));

        // Escape closes the player's screen. The prompt, whose reply has long arrived, must now
        // appear without a new request from the test.
        game.Press(Key.Escape);
        game.Seconds(1);
        Assert.Equal([prompt.Name], OnShow(game));
    }

    [Fact]
    public void TheTutorialAndTheReviewPromptComeOneAfterTheOther()
    {
        using var game = Play.SignedIn(prepare: player => (player.Tutorial, player.Wins, player.ReviewAsked) = ("", 10, false));
        game.Load("MainMenu");
        game.WaitForReplies();
        game.Seconds(1);

        // Either prompt may come first, as nothing fixes the order of the two replies.
        // Assert.Single rules out both at once, and the expected second one is derived from the
        // first.
        var first = Assert.Single(OnShow(game));
        game.Press(Key.Escape);
        game.Seconds(1);
        Assert.Equal([first == nameof(ReviewCanvas) ? nameof(TutorialCanvas) : nameof(ReviewCanvas)], OnShow(game));
    }

    /// <summary>
    /// Counts a screen only while it is active in the scene, so a pop-up that exists but is hidden
    /// does not appear in the list.
    /// </summary>
    private static List<string> OnShow(Play game) =>
        [.. game.All<PopupScreen>().Where(screen => screen.GameObject.ActiveInScene).Select(screen => screen.GetType().Name)];

    [Fact]
    public void TheLeagueButtonSaysWhenItIsClosed()
    {
        using var game = OpenMenu();
        Assert.False(game.Shows("mainMenu.leagueClosed"));

        game.Server.Operator.EditSettings(settings => settings.LeagueEnabled = false);
        // The setting changes on the server while the menu is open, so the menu is loaded again to
        // read it. The notice may come some time after the load, hence the wait.
        game.Load("MainMenu");
        game.WaitUntil(() => game.Shows("mainMenu.leagueClosed"), seconds: 5);
    }

    [Theory]
    [InlineData("mainMenu.shop", typeof(ShopCanvas))]
    [InlineData("MoreGEMS", typeof(ShopCanvas))]
    [InlineData("mainMenu.freeRewards", typeof(AdsRewardsCanvas))]
    [InlineData("Settings", typeof(SettingCanvas))]
    [InlineData("mainMenu.instructions", typeof(TutorialCanvas))]
    [InlineData("mainMenu.leaderboards", typeof(LeaderboardPanel))]
    [InlineData("mainMenu.support", typeof(ContactSupportCanvas))]
    [InlineData("mainMenu.luckyCharms", typeof(InventoryCanvas))]
    [InlineData("mainMenu.grabCharms", typeof(InventoryCanvas))]
    [InlineData("mainMenu.wallet", typeof(ContactInfoCanvas))]
    public void AButtonOpensItsScreen(string button, Type screen)
    {
        using var game = OpenMenu();
        game.Tap(button);
        // The type is known only at run time, so it cannot be a type argument; the search goes
        // through all components and tests each one. The overlay must be gone too, or the screen
        // would be open but out of reach.
        game.WaitUntil(() => game.All<Component>().Any(screen.IsInstanceOfType) && !game.IsLoading, seconds: 5);
    }

    [Theory]
    [InlineData("mainMenu.luckyCharms", GameRoutes.LotteryInventory, Fault.ServerError, "Coming Soon")]
    [InlineData("mainMenu.grabCharms", GameRoutes.GrabCharmsInventory, Fault.Drop, "Coming Soon")]
    [InlineData("mainMenu.luckyCharms", GameRoutes.LotteryInventory, Fault.Nothing, null)]
    [InlineData("mainMenu.instructions", GameRoutes.InfoVersion, Fault.Drop, null)]
    [InlineData("mainMenu.instructions", GameRoutes.InfoVersion, Fault.Nothing, null)]
    [InlineData("mainMenu.wallet", GameRoutes.WalletInfo, Fault.Nothing, null)]
    public void AFailedRequestOpensNoScreenAndLeavesNoOverlay(string button, string route, Fault fault, string? dialog)
    {
        using var game = OpenMenu();
        // The menu may already have used the route on its own, as it does with InfoVersion for the
        // tutorial, so the single new request is counted from here.
        var before = game.Network.Sent(route).Count;
        game.Network.Fail(route, fault);
        // Announced for all rows, though the message names InfoVersion alone and so can concern
        // just the instructions rows.
        game.ExpectError($"The reply of {GameRoutes.InfoVersion} is empty.");
        game.Tap(button);
        game.Seconds(0.5f);

        Assert.Equal(before + 1, game.Network.Sent(route).Count);
        // A null dialog in the row means that none may be open. SingleOrDefault gives null for
        // none and throws for two or more.
        Assert.Equal((false, dialog), (game.IsLoading, game.Dialogs.SingleOrDefault()?.titleTxt.Text));
        Assert.Empty(game.All<PopupScreen>());
    }

    // The wallet opens without the loading overlay, so its tile shows the wait itself.
    [Fact]
    public void TheWalletTileShowsItsWaitAndAsksOnceHoweverOftenItIsTapped()
    {
        using var game = OpenMenu();
        var before = game.Network.Sent(GameRoutes.WalletInfo).Count;
        game.Network.Delay(GameRoutes.WalletInfo, 2);
        var wallet = game.Find<MainMenuCanvas>().contactInfoButton!;
        var spinner = game.Run(() => wallet.GameObject.GetAll<Spin>().Single().GameObject);
        Assert.False(spinner.Active);

        // Three clicks fall within the two seconds of waiting: two at once and one half a second
        // later. The spinner must run throughout, and the count at the end allows one request for
        // all of them.
        game.DoubleTap("mainMenu.wallet");
        game.Seconds(0.5f);
        game.Tap("mainMenu.wallet");
        Assert.True(spinner.Active);

        game.WaitUntil(() => game.All<ContactInfoCanvas>().Count == 1, seconds: 5);
        // The screen can appear a moment before the spinner is switched off, so a few frames are
        // allowed.
        game.Seconds(0.1f);
        Assert.False(spinner.Active);
        Assert.Equal(before + 1, game.Network.Sent(GameRoutes.WalletInfo).Count);
    }

    [Fact]
    public void EnabledAgainItRereadsTheWalletSwitchAndBindsEachButtonOnce()
    {
        using var game = OpenMenu();
        var menu = game.Find<MainMenuCanvas>();
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.HideRedeemButton, true);
        // The menu reads the switch when it is enabled, so the new value has to reach the client
        // before the menu goes off and on again.
        game.FetchConfig();
        game.Run(() => menu.Enabled = false);
        game.Run(() => menu.Enabled = true);
        Assert.False(game.CanTap("mainMenu.wallet"));

        game.Tap("mainMenu.luckyCharms");
        game.WaitForReplies();
        // Had enabling bound the handlers a second time, this one tap would have sent two
        // requests.
        Assert.Single(game.Network.Sent(GameRoutes.LotteryInventory));
    }

    [Fact]
    public void CountersFollowTheBalances()
    {
        using var game = OpenMenu();
        // The dollar counter is built by the test: a label on a new object, joined by a
        // CurrencyButton that writes into that same label. It must be spawned before the balances
        // change so that it can follow them.
        var dollars = game.Run(() => RectTransform.NewObject("Dollars").Add(new Label()));
        game.Run(() =>
        {
            dollars.With(new CurrencyButton { currencyType = Currency.USD, countTxtClassic = dollars }).GameObject.Spawn();
            (UserDataDictionary.Items.Coins, UserDataDictionary.Items.Gems, UserDataDictionary.Items.Usd) = (1234, 77, 2.5f);
            UserDataDictionary.Stats.TotalTickets = 3;
        });

        // Tickets show as a fraction, 3/50, and dollars with two decimals, so 2.5 becomes 2.50.
        Assert.All((string[])["1234", "77", "3/50", "2.50"], text => Assert.True(game.Shows(text), text));
    }

    private static Play OpenMenu()
    {
        var game = Play.SignedIn("MainMenu");
        // The menu asks for several things by itself when it loads. Waiting for those replies
        // keeps them from being caught by a delay or fault that a test sets afterwards.
        game.WaitForReplies();
        return game;
    }
}
