/*
 * Clicks the published game from sign-in to a thrown ball, with a headless twin as its map. At
 * each step both must have reached the scene; the twin then gives the button's picture and place,
 * the game is clicked there, and the twin is tapped so that both move on together.
 */
using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>The real executable, from start-up into a match. A headless twin walks ahead and says where to click.</summary>
[Trait("Category", "Published")]
public class RoadTests
{
    /// <summary>
    /// The order is the path itself: MainMenu stands twice because the guide is skipped before the
    /// campaign button is clicked.
    /// </summary>
    private static readonly (string Scene, string Control)[] road =
    [
        ("SignIn", "signin.guest"),
        ("MainMenu", "guide.skip"),
        ("MainMenu", "mainMenu.campaign"),
        ("Characters", "characters.select"),
        ("LevelSelectionScene", "Level 1"),
    ];

    [LinuxFact]
    public void AGuestGetsIntoLevelOneAndThrowsABall()
    {
        using var twin = Play.NewDevice();
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Start();

        foreach (var (scene, control) in road)
        {
            twin.WaitForScene(scene);
            game.WaitForScene(scene);
            twin.Seconds(2);
            var button = twin.All<Button>().First(candidate => candidate.Name == control);
            using var picture = twin.Draw();
            game.WaitToSee(picture, twin.Run(() => button.Rect.ScreenBox), control);

            // A pop-up looks at rest, or gone, a moment before it is.
            Thread.Sleep(TimeSpan.FromSeconds(PopupScreen.ScaleSeconds));
            game.Click(twin.Run(() => Play.Centre(button)));
            twin.Tap(button);
        }

        game.WaitForScene("GameScene_1");
        game.Process.WaitUntil(
            () =>
            {
                // Every poll clicks again, so a click that throws nothing costs only another try.
                game.Click(new Vector2(640, 160));
                return game.Log.Contains("Ball thrown", StringComparison.Ordinal);
            },
            () => $"a throw. Log:\n{game.Log}");
        game.Quit();
    }
}
