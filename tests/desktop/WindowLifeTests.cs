using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>How the real window pauses, fills the screen, opens again and ends.</summary>
[Trait("Category", "Published")]
public class WindowLifeTests
{
    /// <summary>50 ms, in which the music is never still.</summary>
    private const int EdgeFrames = AudioMixer.SampleRate / 20;

    private static readonly string FullScreen = $"0,0 {VirtualDisplay.Width}x{VirtualDisplay.Height}";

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

    [LinuxFact]
    public void TheWindowFillsTheScreenAndOpensAgainSo()
    {
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Display.StartWindowManager();
        game.Open("Widgets");
        var framed = Geometry(game);

        game.Press("F11");
        game.WaitForLog("Window fills the screen");
        game.Process.WaitUntil(() => Geometry(game) == FullScreen, () => $"the full screen, not {Geometry(game)}");
        game.Press("alt+Return");
        game.WaitForLog("Window framed");
        game.Process.WaitUntil(() => Geometry(game) == framed, () => $"{framed} again, not {Geometry(game)}");
        game.Press("F11");
        game.WaitForLog("Window fills the screen");
        Reopen(game);

        game.Process.WaitUntil(() => Geometry(game) == FullScreen, () => $"the full screen again, not {Geometry(game)}");
        game.Press("F11");
        game.Process.WaitUntil(() => Geometry(game) == framed, () => $"{framed} after the full screen, not {Geometry(game)}");
        game.Quit();
    }

    [LinuxFact]
    public void AWindowThatFilledTheScreenFromAMaximisedOneIsMaximisedAgainWhenItLeavesItAfterARestart()
    {
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Display.StartWindowManager();
        game.Open("Widgets");
        game.Quit();
        File.WriteAllText(game.DataFile("window.json"), """{"x": 120, "y": 80, "width": 900, "height": 560, "maximised": true}""");
        Reopen(game, quit: false);
        game.Process.WaitUntil(() => IsMaximised(Geometry(game)), () => $"a maximised window, not {Geometry(game)}");
        var maximised = Geometry(game);

        game.Press("F11");
        game.WaitForLog("Window fills the screen");
        game.Process.WaitUntil(() => Geometry(game) == FullScreen, () => $"the full screen, not {Geometry(game)}");
        Reopen(game);
        game.Process.WaitUntil(() => Geometry(game) == FullScreen, () => $"the full screen again, not {Geometry(game)}");
        game.Press("F11");
        game.WaitForLog("Window framed");
        game.Process.WaitUntil(() => Geometry(game) == maximised, () => $"{maximised} after the full screen, not {Geometry(game)}");
        game.Quit();

        static bool IsMaximised(string geometry) =>
            geometry != FullScreen && geometry.Split(' ')[1].StartsWith($"{VirtualDisplay.Width}x", StringComparison.Ordinal);
    }

    // Wine places its windows itself, and takes neither a size nor a place from the tool while a window manager frames them.
    [LinuxCopyFact]
    public void TheWindowOpensAgainWhereAndAsLargeAsItWasLeft()
    {
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Display.StartWindowManager();
        game.Open("Widgets");
        game.Display.Drive("windowsize", "--sync", game.Window, "900", "560");
        var unmoved = Geometry(game);
        Assert.EndsWith("900x560", unmoved);

        // Where a frame stands around the window, the place that the tool reads back is never the one that it asked for.
        game.Display.Drive("windowmove", game.Window, "120", "80");
        game.Process.WaitUntil(() => Geometry(game) != unmoved, () => "the window moved");
        var framed = Geometry(game);
        game.Press("F11");
        game.WaitForLog("Window fills the screen");
        game.Press("F11");
        game.WaitForLog("Window framed");
        Reopen(game);
        Assert.Equal(framed, Geometry(game));

        // A place on a display that is gone, or too large a size for this one, gives way to one on this display.
        game.Quit();
        File.WriteAllText(game.DataFile("window.json"), """{"x": 3000, "y": 80, "width": 900, "height": 5000}""");
        Reopen(game, quit: false);
        var (place, size) = (Geometry(game).Split(' ')[0].Split(','), Geometry(game).Split(' ')[1].Split('x'));
        Assert.InRange(int.Parse(place[0], CultureInfo.InvariantCulture), 0, VirtualDisplay.Width - 900);
        Assert.Equal("900", size[0]);
        Assert.InRange(int.Parse(size[1], CultureInfo.InvariantCulture), 360, VirtualDisplay.Height);
        game.Quit();
    }

    [LinuxFact]
    public void MinimisingAndClosingFadeTheMusicOutAndRestoringFadesItBackInWithoutAClick()
    {
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Display.StartWindowManager();
        var recording = game.DataFile("sound.raw");
        game.Variables.AddRange([("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording)]);
        game.Open("MainMenu");
        var window = game.Window;
        game.Process.WaitUntil(() => Heard(recording).Length > AudioMixer.SampleRate, () => "a second of the music");

        game.Display.Drive("windowminimize", window);
        game.WaitForLog("Window minimised");
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        game.Display.Drive("windowactivate", "--sync", window);
        game.WaitForLog("Window restored");
        game.Process.WaitUntil(() => Rest(Heard(recording)) is (_, > 0), () => "the music after the minimised window");
        game.Quit();

        // A sound cut off, or taken up again, at full strength clicks; faded, it meets the silence at next to nothing.
        var heard = Heard(recording);
        var (before, after) = Rest(heard);
        Assert.InRange(Strength(heard, before - 1, 1) / Strength(heard, before - EdgeFrames, EdgeFrames), 0, 0.05);
        Assert.InRange(Strength(heard, after, 1) / Strength(heard, after, EdgeFrames), 0, 0.05);
        var end = Array.FindLastIndex(heard, sample => sample != 0) / 2;
        Assert.InRange(Strength(heard, end, 1) / Strength(heard, end - EdgeFrames, EdgeFrames), 0, 0.05);
    }

    /// <summary>What the device has played so far: the interleaved stereo samples, after the silence before the first note.</summary>
    private static float[] Heard(string recording)
    {
        var samples = File.Exists(recording) ? MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray() : [];
        var first = Array.FindIndex(samples, sample => sample != 0);
        return first < 0 ? [] : samples[(first / 2 * 2)..];
    }

    /// <summary>
    /// The frames where the longest silence of half a second or more begins and ends. It ends at 0 until the music has gone on
    /// for 50 ms after it.
    /// </summary>
    private static (int Before, int After) Rest(float[] samples)
    {
        var (longest, frames, silent) = ((0, 0), samples.Length / 2, 0);
        for (var frame = 0; frame < frames; frame++)
        {
            silent = samples[2 * frame] == 0 && samples[2 * frame + 1] == 0 ? silent + 1 : 0;
            if (silent > longest.Item2 - longest.Item1 && silent >= AudioMixer.SampleRate / 2)
                longest = (frame + 1 - silent, frame + 1);
        }

        var after = longest.Item2 + EdgeFrames <= frames ? longest.Item2 : 0;
        return (longest.Item1, after);
    }

    private static float Strength(float[] samples, int frame, int frames) =>
        samples.AsSpan(2 * frame, 2 * frames).ToArray().Max(MathF.Abs);

    /// <summary>Closes the game and starts it again, without the last run's log, which would tell that the scene is there.</summary>
    private static void Reopen(RealGame game, bool quit = true)
    {
        if (quit)
            game.Quit();
        File.Delete(game.DataFile("logs/latest.log"));
        game.Open("Widgets");
    }

    /// <summary>Where the window stands and how large it is, as the window manager says.</summary>
    private static string Geometry(RealGame game)
    {
        var said = game.Display!.Drive("getwindowgeometry", game.Window);
        return string.Join(' ', Regex.Matches(said, @"(Position|Geometry): (\S+)").Select(found => found.Groups[2].Value));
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
