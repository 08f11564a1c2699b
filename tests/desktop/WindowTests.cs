using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orbtrail.Tests;

/// <summary>The real window under a pointer and a keyboard. A headless twin says where things are and how they look.</summary>
[Trait("Category", "Published")]
public class WindowTests
{
    /// <summary>How much of the backdrop shows beside the widgets' panel.</summary>
    private const float BackdropStrip = 30;

    [LinuxTheory]
    [InlineData(true, "Drawing with OpenGL")]
    [InlineData(false, "Drawing with the CPU")]
    public void APlayerClicksAndTypesAndSeesTheResult(bool openGl, string drawing)
    {
        using var twin = Play.InScene("Widgets");
        using var game = new RealGame { Display = new VirtualDisplay(openGl) };
        game.Open("Widgets");
        Assert.Contains(drawing, game.Log);
        WaitToMatch(game, twin, "widgets.name");

        game.Click(PlaceOf(twin, "widgets.main"));
        game.WaitForLog("Widgets: main");

        Focus(game, twin, "widgets.name");
        game.Type("Moss Mage!");
        game.Press("BackSpace", "ctrl+shift+Left", "ctrl+x", "Home", "ctrl+v", "Return");
        game.WaitForLog("Widgets: typed MageMoss ");

        WaitForChange(game, twin, "widgets.name", () =>
        {
            twin.Type("MageMoss ");
            twin.Press(Key.Enter);
        });
        game.Quit();
    }

    // Under Wine, a window that is resized from outside without a window manager shows its picture 15 pixels too high. Resized
    // through a window manager's frame, as on a desktop, it is right, but the frame moves the picture that this test compares.
    [LinuxCopyTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePictureAndThePointerFollowAResize(bool openGl)
    {
        using var twin = Play.InScene("Widgets", new PlayOptions { ScreenSize = new Vector2(960, 720) });
        using var game = new RealGame { Display = new VirtualDisplay(openGl) };
        game.Open("Widgets");

        game.Display.Drive("windowsize", game.Window, "960", "720");
        WaitToMatch(game, twin, "widgets.question");
        game.Click(PlaceOf(twin, "widgets.main"));

        game.WaitForLog("Widgets: main");
        game.Quit();
    }

    /// <summary>
    /// The backdrop, as large as the window, goes onto the graphics card a band of rows at a time while it is painted. Down
    /// both sides of the window, where nothing stands in front of it or moves, every band is there and in its place, as the
    /// headless twin paints it on the CPU.
    /// </summary>
    [LinuxFact]
    public void TheBackdropReachesTheGraphicsCardWhole()
    {
        using var twin = Play.InScene("Widgets");
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Open("Widgets");
        twin.Seconds(1);
        using var expected = twin.Draw();

        foreach (var left in (float[])[0, VirtualDisplay.Width - BackdropStrip])
            game.WaitToSee(expected, SKRect.Create(left, 0, BackdropStrip, VirtualDisplay.Height), "the backdrop");
        game.Quit();
    }

    [LinuxFact]
    public void TheWheelScrollsAList()
    {
        using var twin = Play.InScene("Widgets");
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Open("Widgets");
        var list = twin.Find<ScrollView>().Name;
        WaitToMatch(game, twin, list);

        game.ScrollDown(PlaceOf(twin, list));

        WaitForChange(game, twin, list, () =>
        {
            twin.Engine.Input.MovePointer(PlaceOf(twin, list));
            twin.Engine.Input.TurnWheel(-1);
        });
        game.Quit();
    }

    /// <summary>
    /// The trail up the mountain is painted in strips as they come near the screen. Every frame while the wheel turns shows
    /// it whole, with no strip missing, and once the trail stands still it looks as the headless game draws it, where one
    /// strip meets the next too.
    /// </summary>
    [LinuxFact]
    public void TheTrailScrollsUpWithoutAGap()
    {
        const int NotchesAtATime = 6, Turns = 3, Header = 90, Sides = 260;
        var glideTime = TimeSpan.FromSeconds(0.3);
        using var twin = Play.InScene("LevelSelectionScene");
        using var game = new RealGame { Display = new VirtualDisplay() };
        game.Open("LevelSelectionScene");
        var middle = PlaceOf(twin, "Trail");

        // Beside the character, whose pose and rays move, and below the wallet, which the twin fills otherwise.
        var (width, height) = (VirtualDisplay.Width, VirtualDisplay.Height);
        SKRect[] still = [new(0, Header, Sides, height), new(width - Sides, Header, width, height)];
        foreach (var side in still)
            WaitToSee(game, twin, side, "the trail");

        for (var turn = 0; turn < Turns; turn++)
        {
            for (var notch = 0; notch < NotchesAtATime; notch++)
            {
                game.ScrollUp(middle);
                for (var glide = Stopwatch.StartNew(); glide.Elapsed < glideTime;)
                {
                    using var shown = game.Display!.Screenshot();
                    Assert.False(HasBlankRows(shown), $"A strip of the trail is missing in notch {notch + 1} of turn {turn + 1}.");
                }

                twin.Run(() =>
                {
                    twin.Engine.Input.MovePointer(middle);
                    twin.Engine.Input.TurnWheel(1);
                });
                twin.Frames(1);
            }

            foreach (var side in still)
                WaitToSee(game, twin, side, $"the trail after {turn + 1} turns");
        }

        game.Quit();
    }

    [LinuxFact]
    public void SoundReachesTheAudioDevice()
    {
        using var twin = Play.InScene("Widgets");
        using var game = new RealGame { Display = new VirtualDisplay() };
        var recording = game.DataFile("sound.raw");
        game.Variables.AddRange([("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording)]);
        game.Open("Widgets");

        // A sound that is still being made when its button is pressed may be skipped.
        var button = PlaceOf(twin, "widgets.main");
        game.Process.WaitUntil(
            () =>
            {
                game.Click(button);
                return MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording)).ContainsAnyExcept((short)0);
            },
            () => "a click to be heard");
        game.Quit();
    }

    /// <summary>A few rows of one colour all across, where the trail, with its shades over it, would lie.</summary>
    private static bool HasBlankRows(SKBitmap shown)
    {
        const int Strip = 4;
        var (pixels, blankRows) = (shown.Pixels, 0);
        for (var y = 0; y < shown.Height && blankRows < Strip; y++)
        {
            var row = pixels.AsSpan(y * shown.Width, shown.Width);
            blankRows = row.ContainsAnyExcept(row[0]) ? 0 : blankRows + 1;
        }

        return blankRows >= Strip;
    }

    private static Control Find(Play twin, string name) => twin.All<Control>().First(control => control.Name == name);

    private static Vector2 PlaceOf(Play twin, string name) => twin.Run(() => Play.Centre(Find(twin, name)));

    /// <summary>Text entry only starts in the frame that takes the click, and keys that come before it type nothing.</summary>
    private static void Focus(RealGame game, Play twin, string field)
    {
        game.Click(PlaceOf(twin, field));
        WaitForChange(game, twin, field, () => twin.Tap(field));
    }

    private static void WaitForChange(RealGame game, Play twin, string name, Action change)
    {
        using var before = twin.Draw();
        change();
        WaitToMatch(game, twin, name);
        using var after = twin.Draw();
        Assert.False(Pictures.LookAlike(before, after, AreaOf(twin, name)), $"The change to {name} is too faint to be seen.");
    }

    private static void WaitToMatch(RealGame game, Play twin, string name)
    {
        twin.Seconds(1);
        using var expected = twin.Draw();
        game.WaitToSee(expected, AreaOf(twin, name), name);
    }

    private static void WaitToSee(RealGame game, Play twin, SKRect area, string what)
    {
        twin.Seconds(1);
        using var expected = twin.Draw();
        game.WaitToSee(expected, area, what);
    }

    private static SKRect AreaOf(Play twin, string name)
    {
        var place = Find(twin, name).Rect;
        var (from, to) = twin.Run(() => (place.LocalToWorld.Translation, Vector2.Transform(place.Size, place.LocalToWorld)));
        return new SKRect(from.X, from.Y, to.X, to.Y);
    }
}
