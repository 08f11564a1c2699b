/*
 * Loads a small figure from an SVG drawing and a JSON file of joints, plays its animations and
 * reads the pixels that come out. LoadLamp writes both files to a temporary folder and loads them,
 * ShowLamp puts the figure into the world, and AssertLamp looks for one coloured square on a black
 * screen. The camera set up in the constructor makes a world unit one pixel, with the origin in
 * the middle of the screen. The last test leaves the lamp and checks the game's own characters.
 */
using System.Numerics;
using Orbtrail.Engine;
using Orbtrail.Harness;
using SkiaSharp;

namespace Orbtrail.Tests;

public sealed class FigureTests : IDisposable
{
    /// <summary>A square red lamp that a clip cuts from a wider bar, and a green and a blue one to swap in.</summary>
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <defs>
            <rect id="square" x="40" y="40" width="20" height="20"/>
            <clipPath id="cut"><use href="#square"/></clipPath>
          </defs>
          <g id="lamp-red"><rect y="40" width="100" height="20" fill="#F00" clip-path="url(#cut)"/></g>
          <g id="lamp-green" display="none"><use href="#square" fill="#0F0"/></g>
          <g id="lamp-blue" display="none"><use href="#square" fill="#00F"/></g>
        </svg>
        """;

    /// <summary>
    /// A slot's name and what it shows together name a part of the drawing: lamp and red give
    /// lamp-red, which the skin night replaces with lamp-blue. Slide moves the arm 100 to the right
    /// in 1 s and turns the lamp green at 0.75 s, topple holds the root at 90 degrees, and stand
    /// has no keys, so it shows the pose at rest. The test of broken figures replaces pieces of
    /// this text, so they must stay spelled as they are there.
    /// </summary>
    private const string Joints = """
        {
          "feet": [50, 100],
          "bones": [{ "name": "root", "pivot": [50, 100] }, { "name": "arm", "parent": "root", "pivot": [50, 50] }],
          "slots": [{ "name": "lamp", "bone": "arm", "shows": "red" }],
          "skins": { "night": { "lamp-red": "lamp-blue" } },
          "animations": {
            "slide": {
              "duration": 1,
              "bones": { "arm": { "x": [[0, 0], [1, 100, "Linear"]] } },
              "slots": { "lamp": [[0.75, "green"]] }
            },
            "topple": { "duration": 1, "bones": { "root": { "rotate": [[0, 90]] } } },
            "stand": { "duration": 1 }
          }
        }
        """;

    private readonly Play game = Play.Empty(new PlayOptions { ScreenSize = new Vector2(640, 360) });
    private readonly TempFolder folder = new();

    /// <summary>
    /// Half the screen's height is 180 pixels, so an orthographic size of 180 makes one unit one
    /// pixel.
    /// </summary>
    public FigureTests() => new GameObject("Camera", new Camera { OrthographicSize = 180 }).Spawn();

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// At rest the lamp's middle is 50 above the feet, which stand at the origin, so it is at (0,
    /// 50). Topple swings it about the feet to (50, 0). Slide is at 50 and still red after 0.5 s;
    /// after 1.5 s it rests at its end, 100 and green, or, when looped, is back at 0.5 s of its
    /// second round.
    /// </summary>
    [Theory]
    [InlineData("stand", false, 0.5f, 0, 50, "#F00")]
    [InlineData("topple", false, 0.5f, 50, 0, "#F00")]
    [InlineData("slide", false, 0.5f, 50, 50, "#F00")]
    [InlineData("slide", false, 1.5f, 100, 50, "#0F0")]
    [InlineData("slide", true, 1.5f, 50, 50, "#F00")]
    public void An_animation_moves_and_swaps_parts(string animation, bool loop, float seconds, int x, int y, string color)
    {
        ShowLamp().Play(animation, loop);
        game.Frames((int)(seconds * 60));
        AssertLamp(x, y, SKColor.Parse(color));
    }

    [Fact]
    public void A_new_animation_fades_from_the_pose_it_interrupts()
    {
        var view = ShowLamp();
        view.Play("slide");
        game.Seconds(2);

        view.Play("stand");
        game.Frames(3);
        // Three frames are 0.05 s, when the lamp is halfway between slide's 100 and stand's 0. Its
        // colour is not blended: it is red at once. After seven frames, about 0.12 s, the fade is
        // over.
        AssertLamp(50, 50, SKColors.Red);
        game.Frames(4);
        AssertLamp(0, 50, SKColors.Red);
    }

    [Fact]
    public void A_queued_animation_waits_for_the_loop_to_come_round_and_Play_drops_it()
    {
        var view = ShowLamp();
        view.Play("stand", loop: true);
        view.Queue("slide");
        game.Seconds(0.9f);
        Assert.Equal("stand", view.CurrentAnimation);
        // Stand lasts 1 s, so its loop comes round between the checks at 0.9 s and 1.1 s.
        game.Seconds(0.2f);
        Assert.Equal("slide", view.CurrentAnimation);

        view.Queue("stand");
        view.Play("topple");
        // Three seconds are well past topple's single second, so a stand still in the queue would
        // have taken over by now.
        game.Seconds(3);
        Assert.Equal("topple", view.CurrentAnimation);
    }

    [Fact]
    public void A_skin_replaces_parts_and_unknown_names_change_nothing()
    {
        var view = ShowLamp();
        view.Skin = "night";
        Assert.Throws<ArgumentException>(() => view.Skin = "noon");
        Assert.Throws<ArgumentException>(() => view.Play("fly"));
        // Both refused names leave the skin night in place and the pose at rest.
        AssertLamp(0, 50, SKColors.Blue);
    }

    [Fact]
    public void On_a_canvas_the_drawing_fits_the_middle_of_its_rectangle()
    {
        var canvas = RectTransform.NewObject("Canvas");
        canvas.Add(new Canvas());
        var box = new GameObject("Lamp", new RectTransform { Width = 600, Height = 200 });
        box.Add(new FigureView { Figure = LoadLamp(Joints) });
        box.SetParent(canvas);
        canvas.Spawn();
        game.Frames(1);
        // The lamp is in the middle of the square drawing, so it must land in the middle of the
        // box and the screen. Placed by its feet, as in the world, it would be above that.
        AssertLamp(0, 0, SKColors.Red);
    }

    [Theory]
    [InlineData("\"bone\": \"arm\"", "\"bone\": \"leg\"", "no bone \"leg\"")]
    [InlineData("\"green\"", "\"pink\"", "no part \"lamp-pink\"")]
    [InlineData("\"parent\": \"root\"", "\"parent\": \"arm\"", "after its parent")]
    [InlineData("{ \"duration\": 1 }", "{}", "no duration")]
    public void A_broken_figure_says_what_is_wrong(string good, string bad, string complaint)
    {
        // Each case changes one piece of the joints. If the piece were not found, Replace would
        // change nothing, the figure would load and the test would fail.
        var failure = Assert.Throws<InvalidDataException>(() => LoadLamp(Joints.Replace(good, bad)));
        Assert.Contains(complaint, failure.Message);
    }

    [Fact]
    public void Every_character_visibly_plays_each_animation_that_the_game_asks_for()
    {
        var view = new FigureView { Height = 120 };
        new GameObject("Character", view).Spawn();
        var folders = Directory.GetDirectories(Resources.Locate("Art/Characters"));
        Assert.NotEmpty(folders);

        foreach (var character in folders)
        {
            foreach (var animation in (string[])["idle", "jump", "attack_still", "death"])
            {
                view.Figure = Figure.Load(character);
                view.Play(animation);
                using var before = game.Draw();
                // The second picture is taken at 60% of the animation, before it ends, and must
                // differ from the first in at least one byte.
                game.Seconds(view.Figure.DurationOf(animation) * 0.6f);
                using var after = game.Draw();
                Assert.False(before.GetPixelSpan().SequenceEqual(after.GetPixelSpan()), $"{character} is still in {animation}.");
            }
        }
    }

    private Figure LoadLamp(string joints)
    {
        File.WriteAllText(Path.Combine(folder.Path, "figure.svg"), Drawing);
        File.WriteAllText(Path.Combine(folder.Path, "figure.json"), joints);
        return Figure.Load(folder.Path);
    }

    private FigureView ShowLamp()
    {
        // The drawing is 100 high as well, so one unit of it is one unit of the world.
        var view = new FigureView { Figure = LoadLamp(Joints), Height = 100 };
        new GameObject("Lamp", view).Spawn();
        return view;
    }

    /// <summary>The lamp is at this point of the world, where a unit is a pixel, and nothing is beside it.</summary>
    private void AssertLamp(int x, int y, SKColor color)
    {
        using var picture = game.Draw();
        SKColor At(int offset) => picture.GetPixel(320 + x + offset, 180 - y);
        // The square reaches 10 to each side of its middle, so 6 is inside and 14 outside. A lamp
        // that is up to about 4 pixels off sideways still passes.
        Assert.Equal([SKColors.Black, color, color, SKColors.Black], (SKColor[])[At(-14), At(-6), At(6), At(14)]);
    }
}
