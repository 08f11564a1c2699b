/*
 * Measures drawing on the CPU, into a bitmap, while a crowded leaderboard scrolls. Run opens the
 * board, draws it 60 times at rest as a baseline, then moves it step by step to its end, timing
 * the tick and the drawing apart. It only reports figures, so it cannot miss a target.
 */
using System.Diagnostics;
using Orbtrail.Accounts;
using SkiaSharp;

namespace Orbtrail.Bench;

/// <summary>A full board scrolled from top to bottom over the main menu, so that every row is drawn for the first time.</summary>
internal sealed class BoardScrollBenchmark : IBenchmark
{
    private const float UnitsPerFrame = 20;

    public string Name => "scroll";

    public Task RunAsync(Report report) => Task.Factory.StartNew(() => Run(report), TaskCreationOptions.LongRunning);

    private static void Run(Report report)
    {
        using var game = Play.SignedIn("MainMenu");
        game.Server.AddCrowd(150);
        game.Tap("mainMenu.leaderboards");
        game.Seconds(1);
        var list = game.Find<LeaderBoardScrollView>().scrollView;
        using var bitmap = game.Draw();
        using var canvas = new SKCanvas(bitmap);

        var (logic, resting, scrolling) = (new Timings(), new Timings(), new Timings());
        // No tick comes between these drawings, so they repeat one state of the game.
        while (resting.Count < 60)
            resting.Add(Time(() => game.Engine.Draw(canvas)));
        // The board must have room to scroll: without a pass through this loop there are no
        // samples, and Percentile throws.
        while (list.Position > 0)
        {
            game.Run(() => list.Offset += UnitsPerFrame);
            logic.Add(Time(() => game.Frames(1)));
            scrolling.Add(Time(() => game.Engine.Draw(canvas)));
        }

        report.Figure("logic while scrolling, 99th percentile", logic.Percentile(99), "ms");
        report.Figure("CPU drawing at rest, median", resting.Median, "ms");
        report.Figure("CPU drawing while scrolling, median", scrolling.Median, "ms");
        report.Figure("CPU drawing while scrolling, 99th percentile", scrolling.Percentile(99), "ms");
    }

    private static TimeSpan Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start);
    }
}
