using Orbtrail.Accounts;
using Orbtrail.Server;

namespace Orbtrail.Tests;

/// <summary>The roads and read-outs that the tests of boards, leagues and the profile share.</summary>
internal static class Standings
{
    /// <summary>The rows on show, each as "place name".</summary>
    public static List<string> Rows(this Play game) =>
        [.. game.All<BoardRow>().Select(row => $"{row.rankNumTxt.Text} {row.nameTxt.Text}")];

    /// <summary>Taps a control, and plays until its fade has ended and its requests are answered.</summary>
    public static void TapAndSettle(this Play game, string control)
    {
        game.Tap(control);
        game.Settle();
    }

    public static void Settle(this Play game)
    {
        game.WaitForReplies();
        game.Seconds(0.6f);
        game.WaitForReplies();
        game.Frames(2);
    }

    /// <summary>Another device on which an existing player goes to the main menu.</summary>
    public static Play Returning(string name, TestServer server)
    {
        var game = Play.Online(new PlayOptions { Server = server });
        game.SignIn(name);
        game.FetchConfig();
        game.Download();
        game.Load("MainMenu");
        game.Settle();
        return game;
    }

    public static Play Guest(TestServer? server = null)
    {
        var game = Play.NewDevice(new PlayOptions { Server = server });
        game.Server.Operator.EditPlayer(Operator.GuestUid, guest => guest.Tutorial = OrbtrailGame.Version);
        game.WaitForScene("SignIn");
        game.Tap("signin.guest");
        game.WaitForScene("MainMenu");
        game.Settle();
        return game;
    }
}
