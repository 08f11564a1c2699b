/*
 * Drives the buttons that change scenes, and the connection test behind the guarded ones, through
 * a headless game. The facts tap a button in a loaded scene and read the dialog, scene or button
 * state that follows; the theories call the connection test directly and check what it reports.
 * Faults and settings go in before the tap or call that has to meet them.
 */
using Orbtrail.Contract;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class SceneButtonTests
{
    private const string FirstPage = "/pages/ping";

    [Fact]
    public void A_guarded_button_reports_a_failed_connection_test_and_can_be_pressed_again()
    {
        using var game = Play.SignedIn("Splash");
        game.All<ButtonToScene>().ForEach(button => button.showLoading = true);
        Assert.True(game.Shows("splash.shown") && !game.Shows("splash.hidden"));

        // Every page stalls, so the guard has to give up by itself; TopDialog plays up to 30
        // seconds of game time for that.
        game.Network.Fail(TestNetwork.EveryRoute, Fault.Stall);
        game.Tap("splash.guarded");
        Assert.Equal((game.Text("noInternet1"), game.Text("noInternet2")), game.TopDialog);
        game.Dismiss();

        game.Network.Restore();
        // Only the first page fails now, and its server error must not keep the button from
        // changing the scene.
        game.Network.Fail(FirstPage, Fault.ServerError);
        game.Tap("splash.guarded");
        game.WaitForScene("NotImplemented");
        Assert.Equal(("Not Implemented", "Next scene has not been implemented yet"), game.TopDialog);
    }

    [Fact]
    public void A_guarded_button_keeps_an_outdated_game_where_it_is()
    {
        using var game = Play.SignedIn("Splash");
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.ActiveGameVersion, "99.0.0.0");
        game.FetchConfig();

        game.Tap("splash.guarded");
        game.Confirm();

        Assert.Equal("Splash", game.Scene);
        Assert.True(game.CanTap("splash.guarded"));
    }

    [Fact]
    public void A_button_changes_the_scene_once_also_while_paused_and_stays_usable_without_a_scene()
    {
        using var game = Play.InScene("NotImplemented");
        game.Dismiss();
        var button = game.Find<ButtonToScene>();

        (button.nextScene, button.showLoading) = ("", true);
        game.Tap("Back");
        game.Seconds(1);
        Assert.True(game.CanTap("Back"));

        (button.nextScene, button.showLoading, button.objectsToScaleOut) = ("Splash", false, [null, game.Find<NotImplemented>()]);
        // A scale of 0 pauses the game, and the scale-out list above holds a null; neither may
        // stop the change of scene.
        game.Run(() => Time.Scale = 0);
        game.Tap("Back");
        // Tap plays just two frames after its click, so a button that still took a second press
        // would be caught here.
        Assert.False(game.CanTap("Back"));
        game.WaitForScene("Splash");
        Assert.Equal(1, game.Run(() => Time.Scale));
    }

    [Theory]
    [InlineData(FirstPage, true, null)]
    [InlineData(TestNetwork.EveryRoute, false, "2 of 2 tested. No connection.")]
    public void A_connection_test_tries_each_page_and_turns_a_second_test_away(string down, bool connected, string? message)
    {
        using var game = Play.Online();
        game.Network.Fail(down, Fault.Drop);
        (bool, string?) second = default;

        var first = game.Report(done =>
        {
            // Both calls and the scene load run in one go on the main thread, so the second call
            // meets a running test and the first must outlive the scene change.
            ConnectionTester.TestConnection(done);
            ConnectionTester.TestConnection((isConnected, text) => second = (isConnected, text));
            SceneDirector.Load("Splash");
        });

        Assert.Equal((connected, message), first);
        Assert.Equal((false, "An existing test is running."), second);
        Assert.True(game.Logged($"Cannot connect {game.Server.Address}{FirstPage}: "));
        Assert.Empty(game.All<ConnectionTestExecuter>());
    }

    /// <summary>
    /// Pages that are empty or no address stay out of the first number but not the total: of the
    /// three in the second row only the last is asked, hence "1 of 3".
    /// </summary>
    [Theory]
    [InlineData("No url to test.")]
    [InlineData("1 of 3 tested. No connection.", "", "no address", "http://127.0.0.1/down")]
    public void A_connection_test_counts_only_the_pages_that_it_could_ask_for(string message, params string[] pages)
    {
        using var game = Play.Online();
        game.Network.Fail(TestNetwork.EveryRoute, Fault.Drop);
        var tester = new GameObject("Tester").Spawn().Add(new ConnectionTestExecuter());

        Assert.Equal((false, message), game.Report(done => tester.StartTest(pages, done)));
    }
}
