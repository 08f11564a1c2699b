using Microsoft.Extensions.Time.Testing;
using Orbtrail.Desktop;

namespace Orbtrail.Tests;

public class LogFileTests
{
    [Fact]
    public void ARepeatingGroupIsCountedAndOtherLinesStay()
    {
        List<string> written = [];
        var filter = new RepeatFilter((_, line) => written.Add(line));
        var time = DateTime.UnixEpoch;
        for (var frame = 0; frame < 200; frame++, time += TimeSpan.FromMilliseconds(16))
        {
            filter.Add(time, "Hit : Plane");
            filter.Add(time, "Hit : Ball");
            if (frame == 100)
                filter.Add(time, "Thrown");
        }

        filter.Add(time + RepeatFilter.Gap, "Hit : Plane");

        Assert.Equal(
            ["Thrown", "Hit : Plane (and 197 more times)", "Hit : Ball (and 197 more times)", "Hit : Plane"],
            written[6..]);
    }

    [Fact]
    public void AFloodStaysBoundedAndTheCrashStillEndsTheLog()
    {
        using var folder = new TempFolder();
        var log = new LogFile(folder.File("latest.log"));
        for (var line = 0; line < 20_000; line++)
            log.Info($"{line} {new string('x', 1000)}");
        log.CloseWith("Crash: it broke\nat Somewhere");

        var files = new DirectoryInfo(folder.Path).GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, RollingFile.MaxBytes));
        var text = File.ReadAllText(log.Path);
        Assert.StartsWith($"Orbtrail {OrbtrailGame.Version} on ", text);
        Assert.EndsWith("Crash: it broke\n    at Somewhere\n", text);
    }

    // The back end runs for days, and a time alone wouldn't say which day a line is from.
    [Fact]
    public void EachNewDayIsWrittenBeforeItsFirstLine()
    {
        using var folder = new TempFolder();
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 15, 23, 59, 59, TimeSpan.Zero));
        var log = new LogFile(folder.File("server.log"), clock);
        log.Info("before");
        clock.Advance(TimeSpan.FromSeconds(2));
        log.Info("after");
        log.Dispose();

        Assert.Equal(
            ["23:59:59.000 Log: before", "2027-03-16", "00:00:01.000 Log: after"],
            File.ReadAllLines(log.Path)[1..]);
    }
}
