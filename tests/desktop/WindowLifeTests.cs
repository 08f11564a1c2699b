using System.Text.RegularExpressions;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>How the real window pauses and ends.</summary>
[Trait("Category", "Published")]
public class WindowLifeTests
{
    /// <summary>Windows knows Ctrl+C alone, which Wine makes of INT.</summary>
    public static TheoryData<string> Signals => RealGame.IsWindowsCopy ? ["INT"] : ["INT", "TERM"];

    [LinuxTheory]
    [MemberData(nameof(Signals))]
    public void ASignalEndsTheGameCleanlyEvenWhileItIsMinimised(string signal)
    {
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Display.StartWindowManager();
        game.Open("Widgets");
        game.Display.Drive("windowminimize", game.Window);
        game.WaitForLog("Window minimised");

        game.Quit(signal);
    }

    [LinuxFact]
    public void ALevelWaitsBehindThePausePopupWhileAnotherWindowHasHadTheKeyboard()
    {
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Display.StartWindowManager();
        game.Open("GameScene_1");
        var window = game.Window;
        var playfield = new Vector2(640, 160);
        ThrowsWhenClicked(game, playfield, 1);

        using (game.Display.OpenOtherWindow())
            Thread.Sleep(TimeSpan.FromSeconds(PopupScreen.ScaleSeconds * 2));
        game.Display.Drive("windowactivate", "--sync", window);
        for (var click = 0; click < 5; click++)
        {
            game.Click(playfield);
            Thread.Sleep(TimeSpan.FromSeconds(0.3));
        }

        Assert.Equal(1, Throws(game));
        game.Press("Escape");
        ThrowsWhenClicked(game, playfield, 2);
        game.Quit();
    }

    [LinuxFact]
    public void TheWindowIsMinimisedRestoredAndClosed()
    {
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Display.StartWindowManager();
        game.Open("Widgets");
        var window = game.Window;

        game.Display.Drive("windowminimize", window);
        game.WaitForLog("Window minimised");
        game.Display.Drive("windowactivate", "--sync", window);
        game.WaitForLog("Window restored");

        game.Press("alt+F4");
        game.AssertCleanExit();
    }

    private static int Throws(RealGame game) => Regex.Count(game.Log, "Ball thrown");

    private static void ThrowsWhenClicked(RealGame game, Vector2 point, int throws) => game.Process.WaitUntil(
        () =>
        {
            game.Click(point);
            return Throws(game) >= throws;
        },
        () => $"throw {throws}. Log:\n{game.Log}");
}
