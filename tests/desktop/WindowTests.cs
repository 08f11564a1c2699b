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

    private static SKRect AreaOf(Play twin, string name)
    {
        var place = Find(twin, name).Rect;
        var (from, to) = twin.Run(() => (place.LocalToWorld.Translation, Vector2.Transform(place.Size, place.LocalToWorld)));
        return new SKRect(from.X, from.Y, to.X, to.Y);
    }
}
