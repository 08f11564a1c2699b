/*
 * Drives the animated widgets of the Widgets scene through simulated time and checks where they
 * stand partway and at the end. The constructor opens the motion page for every test, so widgets
 * are looked up only after that. Times are chosen just before and just after the moment a change
 * is due.
 */
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly Play game = Play.InScene("Widgets");

    public WidgetTests()
    {
        // The first tab opens its own page a moment after the scene starts.
        game.Seconds(0.2f);
        game.Tap("widgets.motion");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With a duration of 2 the count takes 1 second, so it is unfinished at 0.9 and done at 1.05.
    /// Zero points finish at once. A loss stops at zero: 2 with -3 gives 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(5, 100, "105")]
    [InlineData(4321, 0, "4321")]
    [InlineData(-3, 2, "0")]
    [InlineData(0, 7, "7")]
    public void Counting_moves_every_point_in_half_the_duration(int points, int before, string after)
    {
        var granter = game.Find<PointsGranter>();
        var done = false;
        granter.SetEndNumber(before);
        granter.StartGranting(points, 2, () => done = true);

        game.Seconds(0.9f);
        Assert.Equal(points == 0, done);
        game.Seconds(0.15f);
        Assert.Equal((true, "0", after), (done, granter.start.Text, granter.end.Text));
    }

    /// <summary>
    /// The gap of 0 starts both counts with no frame between them. Either way the total is 5 + 3 =
    /// 8, and the overlapping counts share one playing sound.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0)]
    public void A_count_begun_during_another_adds_up_and_both_fall_silent_at_the_end(float gap)
    {
        var granter = game.Find<PointsGranter>();
        granter.SetEndNumber(0);
        granter.StartGranting(5, 2);
        game.Seconds(gap);
        granter.StartGranting(3, 2);
        game.Seconds(0.5f);
        Assert.Equal(1, CountingSounds());

        game.Seconds(1);
        Assert.Equal(("8", 0), (granter.end.Text, CountingSounds()));

        int CountingSounds() => game.All<AudioSource>().Count(source => source.IsPlaying && source.Clip == granter.countingAudio);
    }

    [Fact]
    public void The_bar_trails_its_target_and_then_reaches_it()
    {
        var bar = game.Find<LoadingBar>();
        bar.percent = 90;
        game.Frames(5);
        // Five frames must have moved the bar, yet left it well short of 90.
        Assert.InRange(bar.animatedPercentage, 11, 50);

        game.Seconds(3);
        Assert.InRange(bar.animatedPercentage, 88, 92);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(8)]
    [InlineData(3)]
    public void The_bar_keeps_its_pace_at_a_low_frame_rate(int framesPerSecond)
    {
        var bar = game.Find<LoadingBar>();
        var (smooth, slow) = (SecondsToFill(100), SecondsToFill(framesPerSecond));
        // The slow run may finish up to one frame late, since arrival is noticed only at a frame:
        // at 3 frames per second that is a third of a second.
        Assert.InRange(slow, smooth - 0.05f, smooth + (1f / framesPerSecond));

        float SecondsToFill(int rate)
        {
            bar.percent = 0;
            // Lets the bar sink back to 0, so that both runs start from the same place.
            game.Seconds(3);
            bar.percent = 100;
            var frames = 0;
            // The limit is 100 simulated seconds at any rate, so a bar that never arrives fails
            // the range check instead of hanging the test.
            for (; !bar.HasArrived && frames < 100 * rate; frames++)
                game.Frames(1, 1f / rate);
            return (float)frames / rate;
        }
    }

    [Fact]
    public void Panels_slide_there_and_back()
    {
        var motion = game.Find<MotionPanelsControler>().m_motionPanelAnims[^1];
        foreach (var expected in (Vector2[])[motion.endPos, motion.beginPos])
        {
            game.Tap("widgets.slide");
            game.Seconds(1);
            Assert.Equal(expected, motion.panel.Rect.AnchoredPosition);
        }
    }

    /// <summary>
    /// With a height of 1000 the borders are the ratios 2.1 and 1.7, and each border value itself
    /// belongs to the wider shape.
    /// </summary>
    [Theory]
    [InlineData(2100, 0)]
    [InlineData(2099, 1)]
    [InlineData(1700, 1)]
    [InlineData(1699, 2)]
    public void The_shape_of_the_screen_picks_one_of_three_objects(float width, int shown)
    {
        game.Engine.ScreenSize = new Vector2(width, 1000);
        var resizer = new RayCastBlockerResizer { objects = [new("Wide"), new("Usual"), new("Narrow")] };
        new GameObject("Blockers", resizer).Spawn();
        game.Frames(1);

        Assert.Equal([resizer.objects[shown]], resizer.objects.Where(item => item.Active));
    }

    [Fact]
    public void Of_two_overlapping_grey_transitions_the_later_wins()
    {
        var effect = game.Find<GrayscaleEffect>();
        effect.UpdateGrayscale(toGray: true);
        game.Seconds(0.6f);
        // The value must be exactly 1 once the time is up, so no earlier transition may still be
        // writing its own.
        Assert.Equal(1, effect.image!.Grey);
    }
}
