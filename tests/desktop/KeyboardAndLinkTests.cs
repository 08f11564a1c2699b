using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>
/// Escape, Enter and the game's links in the real window, on a computer without a browser. A headless twin keeps pace, and says
/// what the window should show.
/// </summary>
[Trait("Category", "Published")]
public class KeyboardAndLinkTests
{
    // Under Wine, an address that nothing can open still counts as opened, so a Windows copy never shows the notice.
    [LinuxCopyFact]
    public void EscapeStepsBackThroughALinksNoticeThePopupAndThePauseOfAMatchAndEnterAnswersTheNotice()
    {
        using var twin = Play.NewDevice();
        using var game = new RealGame { Display = new VirtualDisplay() };
        twin.Device.CanOpenUrls = false;
        game.Variables.Add(("BROWSER", "false"));
        game.Start();

        Walk(twin, game, "SignIn", "signin.guest");
        Walk(twin, game, "MainMenu", "guide.skip");
        Walk(twin, game, "MainMenu", "Settings");
        Walk(twin, game, "MainMenu", "settings.website");
        game.WaitForLog("Showed the address that could not be opened");

        // With the notice closed the settings stay; with nothing over them, the same Escape would have closed them.
        EscapeToSee(twin, game, "settings.news");
        Walk(twin, game, "MainMenu", "settings.website");
        PressToSee(twin, game, Key.Enter, "Return", "settings.news");
        EscapeToSee(twin, game, "mainMenu.campaign");

        Walk(twin, game, "MainMenu", "mainMenu.campaign");
        Walk(twin, game, "Characters", "characters.select");
        Walk(twin, game, "LevelSelectionScene", "Level 1");
        game.WaitForScene("GameScene_1");
        twin.WaitForScene("GameScene_1");
        twin.Seconds(3);
        EscapeToSee(twin, game, "pause.resume");
        EscapeToSee(twin, game, "Pause");
        game.Quit();
    }

    private static void Walk(Play twin, RealGame game, string scene, string control)
    {
        twin.WaitForScene(scene);
        game.WaitForScene(scene);
        twin.Seconds(2);
        var button = ShowsSame(twin, game, control);
        game.Click(twin.Run(() => Play.Centre(button)));
        twin.Tap(button);
    }

    private static void EscapeToSee(Play twin, RealGame game, string control) =>
        PressToSee(twin, game, Key.Escape, "Escape", control);

    /// <summary>Both press the key, which uncovers the control in the twin; the window then shows it as the twin does.</summary>
    private static void PressToSee(Play twin, RealGame game, Key key, string keyName, string control)
    {
        twin.Press(key);
        twin.Seconds(1);
        Assert.True(twin.CanTap(control), $"{keyName} left {control} covered.");
        game.Press(keyName);
        ShowsSame(twin, game, control);
    }

    private static Button ShowsSame(Play twin, RealGame game, string control)
    {
        var button = twin.All<Button>().First(candidate => candidate.Name == control);
        using var picture = twin.Draw();
        game.WaitToSee(picture, twin.Run(() => button.Rect.ScreenBox), control);

        // A pop-up looks at rest, or gone, a moment before it is.
        Thread.Sleep(TimeSpan.FromSeconds(PopupScreen.ScaleSeconds));
        return button;
    }
}
