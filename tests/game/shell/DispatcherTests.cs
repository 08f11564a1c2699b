/*
 * Tests how MainThreadDispatcher runs posted, delayed and repeating tasks. Tasks note their names
 * in ran, and the game is stepped by frames or seconds to see what has run by then.
 */
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public sealed class DispatcherTests : IDisposable
{
    private readonly Play game = Play.Empty();
    private readonly List<string> ran = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tasks_run_in_order_past_a_failure_and_what_they_post_waits_a_frame()
    {
        List<LogEntry> errors = [];
        game.ExpectError("Broken");
        Log.MessageReceived += entry => errors.AddRange(entry.Type is LogType.Error or LogType.Exception ? [entry] : []);
        // The delay counts scaled time: at scale 0 the delayed task stays put through a whole
        // second, and runs only after the scale is 1 again.
        Time.Scale = 0;
        MainThreadDispatcher.Invoke(() => ran.Add("delayed"), 0.1f);
        MainThreadDispatcher.Invoke(ThrowBroken);
        MainThreadDispatcher.Invoke(() => MainThreadDispatcher.Invoke(() => ran.Add("posted")));
        MainThreadDispatcher.Invoke(() => ran.Add("plain"));

        game.Frames(1);
        Assert.Equal(["plain"], ran);
        // The logged trace must still name the method that threw, not just the dispatcher.
        Assert.Contains(nameof(ThrowBroken), Assert.Single(errors).StackTrace);
        game.Seconds(1);
        Assert.Equal(["plain", "posted"], ran);

        Time.Scale = 1;
        game.Seconds(0.12f);
        Assert.Equal(["plain", "posted", "delayed"], ran);
    }

    [Fact]
    public void A_repeating_task_drops_its_overshoot_and_stops_by_key()
    {
        MainThreadDispatcher.InvokeRepeat("tick", () => ran.Add("tick"), interval: 0.15f, delay: 0);
        // Seven frames of 0.1 with an interval of 0.15 tick on frames 1, 3, 5 and 7, as the count
        // restarts at each tick. Carrying the overshoot over would give five ticks.
        game.Frames(7, length: 0.1f);
        MainThreadDispatcher.StopRepeat("tick");
        game.Seconds(1);
        Assert.Equal(4, ran.Count);
    }

    private static void ThrowBroken() => throw new InvalidOperationException("Broken");
}
