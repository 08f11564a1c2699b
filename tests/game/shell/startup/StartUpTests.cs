/*
 * Plays the way from a fresh start to sign-in, with and without a network or back end, and then
 * the shortcut that opens a later scene directly. Each test sets up its device, server or faults
 * first, lets the game run until a scene or dialog appears, and compares what the player sees with
 * the game's static state and the requests sent. Logged errors fail a test unless it announced
 * them beforehand.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Online;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void Start_up_names_its_stages_plays_the_menu_theme_and_ends_at_sign_in()
    {
        using var game = Play.NewDevice();
        var status = game.Find<Init>().loadingText;
        List<string> shown = [];

        // The condition is evaluated before each frame, so it doubles as a recorder of the label's
        // text.
        game.WaitUntil(() =>
        {
            shown.Add(status.Text);
            return game.Scene == "SignIn";
        });

        string[] stages = ["Settings", "Firebase", "Database", "Auth", "Config", "GotingToSingin"];
        // Distinct folds the repeats from frame to frame, leaving each text in order of first
        // appearance. A skipped, swapped or extra text therefore fails, even one shown before the
        // first stage.
        Assert.Equal(stages.Select(stage => game.Text("singin.Initializing" + stage)), shown.Distinct());
        Assert.True(game.Logged("Fetch remote config data : True message : "));
        Assert.NotNull(game.Run(() => BacgroundMusicHandler.instance));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_title_obeys_the_music_switch_of_the_device_from_its_first_note(bool music)
    {
        using var game = Play.Empty();
        // Play.Empty loads no scene, so the switch is already set when Init starts its music.
        DeviceBasedData.enableMusic = music;

        game.Load("Init");

        Assert.Equal(music, game.Listen(1).Peak() > 0);
    }

    [Fact]
    public void Without_a_network_start_up_says_so_and_stays()
    {
        using var game = Play.NewDevice();
        game.Device.HasNetwork = false;

        Assert.Equal((game.Text("Error"), game.Text("Error.NoInternet")), game.TopDialog);
        // The scene is Init from the start, so checking it at once would prove little; three
        // seconds give a wrong move time to happen.
        game.Seconds(3);
        Assert.Equal("Init", game.Scene);
    }

    [Fact]
    public void Without_a_back_end_the_player_reaches_sign_in_and_gets_in_once_it_is_back()
    {
        using var game = Play.NewDevice();
        // These must be registered before the server stops, because an unexpected error throws at
        // the end of the frame that logs it.
        game.ExpectError("Could not resolve all");
        game.ExpectError("Fetch ");
        game.ExpectError(AccountSteps.SignInError);
        game.Server.Stop();

        game.WaitForScene("SignIn");
        game.Tap("signin.guest");
        Assert.Equal(game.Text("Error.invalidUsername"), game.TopDialog.Message);
        // Taps go through the pointer, so the open dialog would cover the guest button.
        game.Dismiss();

        game.Server.Start();
        game.Tap("signin.guest");
        game.WaitForScene("MainMenu");
    }

    [Theory]
    [InlineData("SignUp", false, null)]
    [InlineData("MainMenu", true, null)]
    [InlineData("GameScene_1", true, GameRoutes.Practises)]
    [InlineData("GameScene_League", true, GameRoutes.Survivals)]
    public void A_scene_opened_directly_gets_what_the_way_there_sets_up(string scene, bool asGuest, string? entryRoute)
    {
        using var game = Play.Online();

        OrbtrailGame.Open(game.Engine, scene);
        game.WaitForScene(scene);

        Assert.Equal((asGuest, asGuest), game.Run(() => (SingInController.isGuestUser, FirebaseAuth.successfullyLoggedIn)));
        if (entryRoute == null)
            return;

        // Exactly one entry request may be sent: none would mean the match was never entered, two
        // that it was entered twice.
        Assert.Single(game.Network.Sent(entryRoute));
        Assert.False(game.Logged("refused the match"));
        Assert.Equal(game.Player.Coins, game.Run(() => UserDataDictionary.Items.Coins));
    }

    [Fact]
    public void A_level_opened_directly_counts_when_it_is_won()
    {
        using var game = Play.Online();
        OrbtrailGame.Open(game.Engine, "GameScene_1");
        game.WaitForScene("GameScene_1");
        game.Seconds(1);

        game.WinWith(100_000);

        // The win has to play out before the level list opens, so this allows 60 seconds instead
        // of the usual 30.
        game.WaitForScene("LevelSelectionScene", seconds: 60);
        Assert.Equal(3, game.Player.Stars(1));
    }

    [Fact]
    public void A_scene_opened_directly_falls_back_to_sign_in_when_the_records_do_not_come()
    {
        using var game = Play.Online();
        game.ExpectError("CloudException");
        game.Network.Fail("/cloud/db/*", Fault.ServerError);

        OrbtrailGame.Open(game.Engine, "MainMenu");

        // The dialog is read but never closed, so the fall back to sign-in must not depend on the
        // player's answer.
        Assert.Equal(game.Text("ConnectToServerError"), game.TopDialog.Message);
        game.WaitForScene("SignIn");
    }
}
