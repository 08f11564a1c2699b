using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

/// <summary>How the real window pauses and ends.</summary>
[Trait("Category", "Published")]
public class WindowLifeTests
{
    /// <summary>50 ms, in which the music is never still.</summary>
    private const int EdgeFrames = AudioMixer.SampleRate / 20;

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

    private static int Throws(RealGame game) => Regex.Count(game.Log, "Ball thrown");

    private static void ThrowsWhenClicked(RealGame game, Vector2 point, int throws) => game.Process.WaitUntil(
        () =>
        {
            game.Click(point);
            return Throws(game) >= throws;
        },
        () => $"throw {throws}. Log:\n{game.Log}");
}
