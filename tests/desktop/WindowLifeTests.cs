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

        game.Display.Drive("key", "alt+F4");
        game.AssertCleanExit();
    }
}
