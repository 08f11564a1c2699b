/*
 * Walks a new player along a list of steps and, in one test for each step, stops the server just
 * before that step is taken. The steps before it run in full against a working server, so each
 * test replays the road from the start. After the failure the player must still find a way home,
 * and no exception may have been swallowed on the way.
 */
using Orbtrail.Contract;
using Orbtrail.Match;

namespace Orbtrail.Tests;

/// <summary>A new player's road, on which the back end stops for good just before one of the steps.</summary>
public class StoppedBackEndTests
{
    /// <summary>
    /// Prepare brings the game to the point where the step can be taken and runs while the server
    /// still works; Take is what meets the stopped one. Each step relies on the state left by those
    /// above it, so the order matters. Names must differ, since Single finds the failing step by
    /// name.
    /// </summary>
    private static readonly (string Name, Action<Play> Prepare, Action<Play> Take)[] road =
    [
        ("start up", _ => { }, game => game.Frames(1)),
        ("open the wizard", game => game.WaitForScene("SignIn"), game => game.Tap("signin.createAccount")),
        ("sign up", ChooseEmail, game => game.SubmitEmailForm("Wren")),
        ("create the player", AwaitCreation, game => game.Frames(1)),
        ("download", game => game.WaitForScene("LoadData"), game => game.Frames(1)),
        ("reach the menu", game => game.WaitForScene("MainMenu"), game => game.Frames(1)),
        ("choose a character", OpenCampaign, game => game.Tap("characters.select")),
        ("start level 1", game => game.WaitForScene(MatchNames.LevelSelectionScene), game => game.Tap("Level 1")),
        ("win", AwaitPlay, game => game.WinWith(5000)),
        ("leave the results", game => game.Find<WonPanel>(), game => game.WaitForScene(MatchNames.LevelSelectionScene)),
        ("use a power-up", StartAgain, game => game.Tap("ICEBERG")),
        ("lose", game => game.WaitForReplies(), game => game.Lose()),
        ("buy a character", AskForDaza, game => game.Confirm()),
        ("open the league", game => game.GoHome(), game => game.Tap("mainMenu.league")),
        ("pay the entry", game => game.Tap("characters.enterLeague"), game => game.Confirm()),
        ("score", AwaitPlay, PlayAWhile),
        ("finish the league match", game => game.WaitForReplies(), game => game.Lose()),
        ("leave the league's results", game => game.Find<LeagueDone>(), game => game.WaitForScene("MainMenu")),
        ("sign out", AskToSignOut, game => game.Confirm()),
        ("sign in", game => game.WaitForScene("SignIn"), game => game.TypeSignIn("Wren")),
    ];

    public static TheoryData<string> Steps => [.. road.Select(step => step.Name)];

    [Theory]
    [MemberData(nameof(Steps))]
    public void ThePlayerFindsTheWayHome(string failingStep)
    {
        using var game = Play.NewDevice();
        using var swallowed = new SwallowedExceptions();
        // For "win", the eight steps from "start up" to "start level 1" are played here.
        foreach (var earlier in road.TakeWhile(step => step.Name != failingStep))
        {
            earlier.Prepare(game);
            earlier.Take(game);
        }

        var (_, prepare, take) = road.Single(step => step.Name == failingStep);
        prepare(game);
        // The error is announced before the server stops, so that it is already expected when the
        // first request fails.
        game.ExpectError(OutsideTrouble.Explains);
        game.Server.Stop();
        take(game);
        // These 3 s of game time let the failure come to light before the player tries to leave.
        game.Frames(30, length: 0.1f);

        // GoHome throws if some screen or overlay offers no way on, so reaching the next line is
        // itself the proof.
        game.GoHome();
        swallowed.Check();
    }

    private static void ChooseEmail(Play game)
    {
        game.WaitForScene("SignUp");
        game.GoToMethods("Wren");
        game.Tap("signup.method.email");
    }

    /// <summary>
    /// This waits until the request is sent, not until it is answered, so the server can stop while
    /// the player is being created.
    /// </summary>
    private static void AwaitCreation(Play game) => game.WaitUntil(() => game.Network.Sent(GameRoutes.Players).Count > 0);

    private static void PlayAWhile(Play game)
    {
        var player = new OrbPlayer(game);
        var requests = game.Network.Requests.Count;
        // Takes turns until one more request goes out than before. The limit of 500 turns keeps a
        // game that sends nothing from running for ever, and the assertion then fails.
        for (var turn = 0; turn < 500 && game.Network.Requests.Count == requests; turn++)
            player.TakeTurn();
        Assert.NotEqual(requests, game.Network.Requests.Count);
    }

    private static void OpenCampaign(Play game)
    {
        game.SkipTutorial();
        // The coins also pay for later steps, the purchase of the character and the league's
        // entry, so that no matches need to be won for them.
        game.EditPlayer(player => (player.Coins, player.Xp) = (50_000, 50_000));
        game.Tap("mainMenu.campaign");
    }

    private static void AwaitPlay(Play game) => game.WaitUntil(game.CanThrow);

    private static void StartAgain(Play game)
    {
        // The match won earlier is over, so the power-up needs a new one, in which a throw is
        // already possible.
        game.Tap("Level 1");
        AwaitPlay(game);
    }

    private static void AskForDaza(Play game)
    {
        game.WaitForScene(MatchNames.LevelSelectionScene);
        game.Tap("Back");
        game.Tap("DAZA");
        // This stops at the question whether to buy. The answer is the step's Take, so the
        // purchase itself meets the stopped server.
        game.Tap("characters.buy");
    }

    private static void AskToSignOut(Play game)
    {
        game.GoHome();
        game.Tap("SignOut");
    }
}
