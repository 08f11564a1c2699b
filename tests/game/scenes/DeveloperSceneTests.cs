/*
 * Explores each developer scene breadth first, to press the buttons it offers and those that
 * appear only after others were pressed. A way is a list of button indices to press in turn; each
 * is replayed in a new game, and buttons that have become usable for the first time extend it by
 * one step. The games of one scene share a server, so accounts persist from one to the next.
 */
namespace Orbtrail.Tests;

public sealed class DeveloperSceneTests
{
    public static TheoryData<string> Scenes => [.. Play.DeveloperScenes];

    /// <summary>Each button gets a fresh game, in which the buttons that brought it to light are pressed first.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void It_opens_and_each_of_its_buttons_works_without_an_error(string scene)
    {
        using var server = new TestServer();
        var options = new PlayOptions { Server = server };
        HashSet<int> found = [];
        // Begins with one empty way, which presses nothing and finds the buttons usable from the
        // start.
        Queue<int[]> ways = new([[]]);
        // The number gives each game an account of its own on the shared server.
        for (var player = 1; ways.TryDequeue(out var way); player++)
        {
            using var game = Play.SignedIn(scene, options, name: $"Dev{player}");
            Assert.Equal(scene, game.Scene);
            while (game.Dialogs.Count > 0)
                game.Dismiss();

            // Listed before any press, since the steps are positions in this list and must mean
            // the same control in each game.
            var buttons = ButtonsOf(game);
            foreach (var step in way)
                Press(game, buttons[step]);

            foreach (var (index, button) in buttons.Index())
            {
                // A button is marked as found only when usable, so a later way can still bring it
                // to light. If way [3] reveals button 5, [3, 5] is queued. As no index is queued
                // twice, the search ends.
                if (game.Run(() => button.IsUsable) && found.Add(index))
                    ways.Enqueue([.. way, index]);
            }
        }
    }

    /// <summary>
    /// Distinct matters for the indices: a control reached through two canvases would otherwise
    /// take two places.
    /// </summary>
    private static List<Control> ButtonsOf(Play game) =>
    [
        .. game.All<Canvas>().SelectMany(canvas => canvas.GetAll<Control>()).Distinct()
            .Where(control => control is Button or Toggle or Dropdown),
    ];

    /// <summary>A refused sign-in or sign-up is rightly an error, so those buttons get an account that will do.</summary>
    private static void FillInAccount(Play game, bool isNew)
    {
        if (!game.CanTap("databaseTest.email"))
            return;

        // Signing up needs an address not yet taken, and other buttons one that exists: Dev1, the
        // account of the scene's first game.
        game.Fill("databaseTest.email", Play.EmailOf(isNew ? "Newcomer" : "Dev1"));
        game.Fill("databaseTest.password", Play.Password);
    }

    private static void Press(Play game, Control button)
    {
        try
        {
            FillInAccount(game, isNew: button.Name == "databaseTest.signUp");
            game.Tap(button);
            game.WaitForReplies();
            game.Frames(15, length: 0.1f);
        }
        catch (PlayException failure)
        {
            Assert.Fail($"Pressing {button}: {failure.Message}");
        }
    }
}
