/*
 * Plays whole sessions against a test server to check what the game does once the device id stored
 * for an account changes. Most tests begin with Watching, which returns a session on the main menu
 * only after its own id has come back through the log. A test then changes the stored id, by a
 * second session or through the server's operator, and calls WaitToHear before it judges dialogs
 * and scenes. That order matters: an empty dialog list proves nothing until the change has been
 * heard.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Menus;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class LoginWatchTests
{
    /// <summary>
    /// Handed to ExpectError before the device changes, in each test where a signed-in player is to
    /// be put out.
    /// </summary>
    private const string Replaced = "Login has replaced";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondDeviceSignsTheFirstOut(bool inPausedMatch)
    {
        using var first = Watching();
        first.ExpectError(Replaced);
        if (inPausedMatch)
        {
            first.EnterLevel(1);
            first.Tap("Pause");
            // With a scale of 0 the game's clock stands still, so this case shows that the dialog
            // and the way to the sign-in screen don't hang on scaled time.
            first.WaitUntil(() => Time.Scale == 0 && first.CanTap("pause.resume"));
        }

        // Both sessions play Ada on one server. Loading the main menu in the second one stores its
        // device id over the first one's.
        using var second = Standings.Returning("Ada", first.Server);

        Assert.Equal((first.Text("multipleLogin.title"), first.Text("multipleLogin.error")), first.TopDialog);
        first.Confirm();
        first.WaitForScene("SignIn");
        Assert.Equal("", first.Uid);
        Assert.Empty(first.All<LoginHandler>());
        Assert.True(first.CanTap("signin.guest"));
        // The newcomer hears its own id and must stay quiet, so a watcher may react to a foreign
        // id only.
        WaitToHear(second, second.Run(() => App.DeviceId));
        Assert.Empty(second.Dialogs);
    }

    [Fact]
    public void NothingOfTheAccountIsLeftOverTheSignInScreen()
    {
        using var game = Watching();
        game.ExpectError(Replaced);
        game.TapAndSettle("Settings");
        // Settings and this error now both lie on the screen, a popup and a dialog that the
        // sign-out has to clear away.
        game.Run(DialogManager.ShowConnectionError);

        game.Server.Operator.EditPlayer(game.Uid, player => player.DeviceId = "second");
        WaitToHear(game, "second");
        game.Confirm();
        game.WaitForScene("SignIn");
        game.Seconds(1);

        Assert.Empty(game.All<PopupScreen>());
        Assert.Empty(game.Dialogs);
        Assert.True(game.CanTap("signin.guest"));
    }

    [Fact]
    public void AThirdDeviceBringsNoSecondDialog()
    {
        using var game = Watching();
        game.ExpectError(Replaced);

        // The dialog raised by "second" is left unanswered, so "third" arrives while it still
        // stands.
        foreach (var device in (string[])["second", "third"])
        {
            game.Server.Operator.EditPlayer(game.Uid, player => player.DeviceId = device);
            WaitToHear(game, device);
        }

        Assert.Single(game.Dialogs);
    }

    [Fact]
    public void GuestsPlayOnManyDevices()
    {
        using var first = Standings.Guest();
        using var second = Standings.Guest(first.Server);

        // This back end stores no device for guests, but the game must not count on that.
        first.Server.Operator.EditPlayer(first.Uid, player => player.DeviceId = "third");

        // Guests share one account, so the single edit reaches both. Waiting for the log line
        // shows that they do hear it and choose to ignore it.
        Assert.All([first, second], guest =>
        {
            WaitToHear(guest, "third");
            Assert.Empty(guest.Dialogs);
        });
    }

    [Fact]
    public void ReturningToTheMenuKeepsTheOneWatcher()
    {
        using var game = Watching();
        var watcher = game.Find<LoginHandler>();

        game.Load("MainMenu");
        game.Settle();

        // The one watcher left must be the one found before the reload, and the device id must not
        // have been posted again.
        Assert.Equal([watcher], game.All<LoginHandler>());
        Assert.Single(game.Network.Sent(GameRoutes.DeviceId));
    }

    [Theory]
    [InlineData(GameRoutes.AdsReward, false)]
    [InlineData(GameRoutes.AdsReward, true)]
    [InlineData(GameRoutes.PromoReward + "*", false)]
    [InlineData(GameRoutes.PromoReward + "*", true)]
    [InlineData(GameRoutes.PractisesFinish, false)]
    [InlineData(GameRoutes.PractisesFinish, true)]
    public void AReplyThatComesAfterTheSignOutShowsNothingOverTheSignInScreen(string route, bool fails)
    {
        using var game = Watching();
        game.ExpectError(Replaced);
        // Either way the request is still open when the sign-out comes: stalled, or with its reply
        // held back for 3 seconds.
        if (fails)
            game.Network.Fail(route, Fault.Stall);
        else
            game.Network.Delay(route, 3);
        switch (route)
        {
            case GameRoutes.AdsReward:
                game.Run(() => VideoReward.Claim(VideoReward.Coins));
                break;
            case GameRoutes.PractisesFinish:
                game.EnterLevel().WinWith(50_000);
                break;
            default:
                PromotionTests.InShop(game);
                game.Fill("promo.placeholder", "FIRSTORB");
                game.Press(Key.Enter);
                break;
        }

        game.Server.Operator.EditPlayer(game.Uid, player => player.DeviceId = "second");
        WaitToHear(game, "second");
        game.Confirm();
        game.WaitForScene("SignIn");
        // Nine seconds outlast the delay of 3. The count of one request below shows that there was
        // a reply to wait for at all.
        game.Seconds(9);

        Assert.Single(game.Network.Sent(route));
        Assert.Empty(game.Dialogs);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoWatchStartsAfterAFailedPostOrASignOutDuringIt(bool postFails)
    {
        // Signs in without loading the menu, because the fault must be in place before the menu
        // posts the device id.
        using var game = Play.SignedIn();
        if (postFails)
            game.Network.Fail(GameRoutes.DeviceId, Fault.ServerError);
        else
            game.Network.Delay(GameRoutes.DeviceId, 5);
        game.Load("MainMenu");

        if (!postFails)
        {
            game.Tap("SignOut");
            game.Confirm();
        }

        game.Settle();
        // A watch would show up as an event request or as a route ending in /DeviceID. Settling
        // has waited for the delayed reply first, so a watch begun by it would be seen here.
        Assert.Empty(game.Network.Sent(CloudRoutes.DatabaseEvents + "*"));
        Assert.DoesNotContain(game.Network.Requests, sent => sent.Route.EndsWith("/DeviceID", StringComparison.Ordinal));
    }

    private static Play Watching()
    {
        var game = Play.SignedIn("MainMenu");
        // Hearing its own id proves that the watch is running, so a later edit can't slip in
        // before it.
        WaitToHear(game, game.Run(() => App.DeviceId));
        return game;
    }

    private static void WaitToHear(Play game, string device) =>
        game.WaitUntil(() => game.Logged($"DeviceID : {device}"), seconds: 1);
}
