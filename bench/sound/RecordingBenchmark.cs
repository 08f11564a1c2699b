using System.Diagnostics;
using Orbtrail.Desktop;
using Orbtrail.Engine;

namespace Orbtrail.Bench;

/// <summary>
/// A level from its first throw to its result, in the window at the display's pace, while every processor is also kept busy,
/// recorded as a device plays it; then the recording is searched for gaps and clicks.
/// </summary>
internal sealed class RecordingBenchmark : IBenchmark
{
    private const float PlayedSeconds = 40;

    public string Name => "recording";

    public Task RunAsync(Report report)
    {
        var file = Path.Combine(Path.GetTempPath(), $"orbtrail-recording-{Environment.ProcessId}.raw");
        try
        {
            Record(report, file);
        }
        finally
        {
            File.Delete(file);
        }

        return Task.CompletedTask;
    }

    private static void Record(Report report, string file)
    {
        using var window = GameWindow.Open("Recording");
        using var game = Shown.Veteran();
        game.PlayFrame = seconds => PlayPaced(window, game, seconds);
        using (var speaker = Speaker.Open(game.Run(() => AudioMixer.Current), file) ?? throw new InvalidOperationException())
        {
            game.Load("MainMenu");
            game.EnterLevel();
            game.Seconds(1);
            using var load = BusyProcessors.Start();
            var start = new FileInfo(file).Length;
            var player = new OrbPlayer(game);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < PlayedSeconds)
                player.TakeTurn();
            game.WinWith(12_480);
            game.WaitUntil(() => game.CanTap("result.continue"));
            game.Seconds(2);
            var recording = SoundRecording.Read(file, start, new FileInfo(file).Length);
            var played = clock.Elapsed.TotalSeconds;

            Console.WriteLine($"  with {load.Count} processes keeping every processor busy");
            report.Figure("played", played, "s");

            // A device that waits for its samples plays less than the time that passed, even where it leaves no gap.
            report.Figure("recorded against the time played", recording.Seconds / played, "x");
            report.Figure("mixing a block, longest on busy processors", speaker.LongestBlock.TotalMilliseconds, "ms");
            var gaps = recording.Gaps();
            foreach (var (at, seconds) in gaps)
                Console.WriteLine($"  a gap {seconds * 1000:0.#} ms long, {at:0.00} s into the recording of {recording.Seconds:0.00} s");
            report.AtMost(0, "gaps in the sound", gaps.Count);
            report.AtMost(0, "clicks in the sound", recording.Clicks());
        }
    }

    private static void PlayPaced(GameWindow window, Play game, float seconds)
    {
        var start = Stopwatch.GetTimestamp();
        window.PlayFrame(game, seconds);
        if (TimeSpan.FromSeconds(seconds) - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } early)
            Thread.Sleep(early);
    }
}
