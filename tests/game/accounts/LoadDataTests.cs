/*
 * Follows the loading screen between sign-in and the main menu: the progress bar, the download of
 * the player's records, the repair of incomplete accounts and the ways back after a failure. A
 * test prepares an account on the simulated server, delays or drops chosen routes, loads LoadData
 * and waits for the scene that should come next. The settings on the device and the server's copy
 * of the player are compared separately, because the second may be updated after the menu has
 * opened.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Online;
using Orbtrail.Server;

namespace Orbtrail.Tests;

public sealed class LoadDataTests
{
    [Fact]
    public void The_bar_follows_the_four_records_and_the_menu_opens()
    {
        using var game = Play.SignedIn("LoadData");
        // Taken before the menu opens, since the bar's last text is read from this screen
        // afterwards.
        var screen = game.Find<LoadData>();

        game.WaitForScene("MainMenu");

        var targets = game.Log.Select(entry => entry.Message)
            .Where(message => message.StartsWith("Percent ", StringComparison.Ordinal));
        // The last four targets are quarters of 70, one per record: 17.5, 35, 52.5 and 70, with
        // halves rounded up.
        Assert.Equal(["7", "0", "18", "35", "53", "70"], targets.Select(message => message.Split(' ')[1]));
        Assert.Matches("^(89|90)%$", screen.stateText.Text);
    }

    [Theory]
    [InlineData(120)]
    [InlineData(300)]
    [InlineData(1000)]
    public void The_menu_opens_whatever_the_width_of_the_bar(float width)
    {
        using var game = Play.SignedIn("LoadData");
        var screen = game.Find<LoadData>();
        game.Run(() =>
        {
            // The bar is switched off while its width changes and on again afterwards, so that it
            // starts anew with the new width.
            screen.loadingBar.Enabled = false;
            screen.loadingBar.Rect.Width = width;
            screen.loadingBar.Enabled = true;
        });

        game.WaitForScene("MainMenu", seconds: 10);
        Assert.Equal("90%", screen.stateText.Text);
    }

    // The boards and league tables show the server's name and country, so an old profile is registered there too.
    [Theory]
    [InlineData(null, 0, "Player", Flag.NewZealand, "")]
    [InlineData("Veteran", (int)Flag.Japan, "Veteran", Flag.Japan, "Veteran")]
    [InlineData("Veteran", 500, "Veteran", Flag.NAFlag, "Veteran")]
    [InlineData("Veteran", -1, "Veteran", Flag.NAFlag, "Veteran")]
    public void An_account_without_a_name_takes_its_old_profile(
        string? oldName, int oldCountry, string name, Flag country, string registered)
    {
        using var game = Play.Online();
        var uid = game.Server.Operator.CreatePlayer(new NewPlayer("", Play.EmailOf("Ada"), Play.Password));
        game.SignIn("Ada");
        if (oldName != null)
            game.Server.Operator.ImportOldProfile(uid, oldName, (Flag)oldCountry);

        game.Load("LoadData");
        game.WaitForScene("MainMenu");

        var settings = game.Run(() => UserDataDictionary.Settings);
        Assert.Equal((name, country, $"{country}"), (settings.UserName, settings.UserFlag, settings.SelectedFlag));
        // The registration may still be under way when the menu opens, so the server's copy is
        // read after the replies are in.
        game.WaitForReplies();
        Assert.Equal((registered, country), (game.Player.UserName, game.Player.Country));
    }

    // The watchdog leads back while the old profile is still on its way, and another account signs in meanwhile.
    [Fact]
    public void An_old_profile_that_comes_after_its_player_left_goes_to_nobody_else()
    {
        using var game = Play.Online();
        var ada = game.Server.Operator.CreatePlayer(new NewPlayer("", Play.EmailOf("Ada"), Play.Password));
        var bea = game.Server.Operator.CreatePlayer(new NewPlayer("", Play.EmailOf("Bea"), Play.Password));
        game.Server.Operator.ImportOldProfile(ada, "Old Ada", Flag.Japan);
        game.SignIn("Ada");
        // Seven seconds on each route of Ada's records make the whole download outlast the
        // watchdog.
        game.Network.Delay($"{CloudRoutes.Database}users/{ada}/*", 7);
        game.Network.Delay($"{CloudRoutes.Database}userspublic/{ada}/*", 7);

        game.Load("LoadData");
        game.WaitUntil(() => game.Dialogs.Any(dialog => dialog.titleTxt.Text == game.Text("LoadingError1")), seconds: 40);
        // The old profile has been asked for once by now, so its reply is what could reach the
        // next player.
        Assert.Single(game.Network.Sent($"{CloudRoutes.Database}userspublic/{ada}/*"));
        game.Confirm();
        game.WaitForScene("SignIn");
        game.TypeSignIn("Bea");
        game.WaitForScene("MainMenu");
        // Leaves time for Ada's delayed replies to come in while Bea is signed in.
        game.Seconds(16);
        game.WaitForReplies();

        // Neither account may get the old name: Bea because it is not hers, Ada because she had
        // left.
        Assert.Equal(("", ""), (game.Server.Operator.GetPlayer(bea).UserName, game.Server.Operator.GetPlayer(ada).UserName));
        var settings = game.Run(() => UserDataDictionary.Settings);
        Assert.Equal(("Player", Flag.NewZealand), (settings.UserName, settings.UserFlag));
    }

    [Theory]
    [InlineData(false, Flag.UnitedStatesOfAmerica)]
    [InlineData(true, Flag.NewZealand)]
    public void A_player_whose_creation_was_lost_is_created_at_the_next_download(bool onAnotherDevice, Flag country)
    {
        using var first = AccountSteps.AtSignIn();
        // Signing up goes through and the menu opens, but the request that creates the player on
        // the game's server is lost.
        first.Network.Fail(GameRoutes.Players, Fault.Drop);
        first.OpenWizard();
        first.GoToMethods("Wren");
        first.Tap("signup.method.email");
        first.SubmitEmailForm("Wren");
        first.WaitForScene("MainMenu");
        first.BackToSignIn();
        first.Network.Restore();
        // A second device shares the server but not the first one's local data. It still gets the
        // name Wren, while the country chosen in the wizard is gone and falls back to New Zealand.
        using var second = onAnotherDevice ? AccountSteps.AtSignIn(new PlayOptions { Server = first.Server }) : null;
        var game = second ?? first;

        game.TypeSignIn("Wren");
        game.WaitForScene("MainMenu");
        game.WaitForReplies();

        var settings = game.Run(() => UserDataDictionary.Settings);
        Assert.Equal(("Wren", country), (game.Player.UserName, game.Player.Country));
        Assert.Equal(("Wren", country, true), (settings.UserName, settings.UserFlag, settings.SoundEnabled));
    }

    [Fact]
    public void A_slow_download_never_takes_back_the_balances_that_came_after_it()
    {
        using var game = Play.Online();
        game.Server.Operator.CreatePlayer(new NewPlayer("Ada", Play.EmailOf("Ada"), Play.Password));
        game.SignIn("Ada");

        // An earlier request holds the sign-up reward back, and the items come slowly.
        game.Network.Delay(GameRoutes.WalletInfo, 1);
        game.Network.Delay($"/cloud/db/users/{game.Uid}/items*", 3);
        game.Run(() => GameAPI.GetWalletInfo(null, null));
        game.Load("LoadData");
        game.WaitForScene("MainMenu");

        game.AssertBooksAgree();
        // The slow items were read before the reward was added, so storing them as they came would
        // take it back.
        Assert.Equal(3, game.Player.Stock(PowerUps.POTION));
    }

    [Fact]
    public void A_download_still_waiting_for_its_turn_when_the_player_signs_out_reads_nothing()
    {
        using var game = Play.SignedIn();
        game.Network.Delay(GameRoutes.WalletInfo, 1);
        game.Run(() => GameAPI.GetWalletInfo(null, null));
        // Earlier reads are counted first, so that the comparison at the end shows new ones alone.
        var readsBefore = game.Network.Sent(AccountSteps.RecordReads).Count;
        game.Load("LoadData");
        game.Frames(2);

        // The wallet request holds the turn for a second and the player signs out after two
        // frames, so the download has not begun to read; the two seconds after that would let it.
        game.Run(FirebaseAuth.SignOut);
        game.Seconds(2);

        Assert.Equal(readsBefore, game.Network.Sent(AccountSteps.RecordReads).Count);
    }

    [Theory]
    [InlineData("DialogCancel")]
    [InlineData("CloseMark")]
    public void After_a_failed_read_the_screen_stays_and_its_dialog_leads_back(string button)
    {
        using var game = Play.SignedIn();
        game.ExpectError("CloudException");
        // One of the four records is enough to fail the whole download.
        game.Network.Fail($"/cloud/db/users/{game.Uid}/stats*", Fault.Drop);

        game.Load("LoadData");
        Assert.Equal(game.Text("Error"), game.TopDialog.Title);
        // The screen may not move on by itself; it waits until the dialog is answered, and both
        // ways of closing it lead to the sign-in.
        game.Seconds(5);
        Assert.Equal("LoadData", game.Scene);

        game.Tap(button);
        game.WaitForScene("SignIn", seconds: 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_watchdog_asks_after_32_and_16_seconds_and_its_question_goes_with_the_screen(bool givesUp)
    {
        using var game = Play.SignedIn("LoadData");
        var bar = game.Find<LoadData>().loadingBar;
        // A bar that is switched off can't fill, which holds the screen open for as long as the
        // watchdog needs.
        game.Run(() => bar.Enabled = false);

        AssertAsksAfter(32);
        game.Dismiss();
        // Dismissing the question means waiting on, and the next one comes after half the time.
        AssertAsksAfter(16);
        if (givesUp)
            game.Confirm();
        // Run in both cases: without giving up, the second question is still open while the bar
        // completes, and it has to vanish with the screen; after giving up, the bar may not lead
        // on to the menu.
        game.Run(() => bar.Enabled = true);
        game.WaitForScene(givesUp ? "SignIn" : "MainMenu");
        game.Seconds(10);

        Assert.Equal(givesUp ? "SignIn" : "MainMenu", game.Scene);
        Assert.DoesNotContain(game.Dialogs, dialog => dialog.titleTxt.Text == game.Text("LoadingError1"));

        void AssertAsksAfter(int seconds)
        {
            // Looks one second before the time and half a second after it, so for 32 there is no
            // dialog at 31 and exactly one at 32.5.
            game.Seconds(seconds - 1);
            Assert.Empty(game.Dialogs);
            game.Seconds(1.5f);
            Assert.Equal(game.Text("LoadingError1"), Assert.Single(game.Dialogs).titleTxt.Text);
        }
    }
}
