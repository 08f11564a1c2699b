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

    // An operator who finds the clock a day fast puts it back past midnight; the lines after say so, and a repeat that was
    // being counted is told at once rather than once the clock has caught up again.
    [Fact]
    public void AClockPutBackPastMidnightWritesTheDayOfTheLinesAfter()
    {
        using var folder = new TempFolder();
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 1, 1, 0, 30, 0, TimeSpan.Zero));
        var log = new LogFile(folder.File("server.log"), clock);
        for (var repeat = 0; repeat < 5; repeat++)
            log.Info("again");
        clock.AdjustTime(clock.GetUtcNow().AddHours(-1));
        log.Info("after");
        log.Dispose();

        Assert.Equal(
            [.. Enumerable.Repeat("00:30:00.000 Log: again", 3), "00:30:00.000 Log: again (and 2 more times)", "2026-12-31",
                "23:30:00.000 Log: after"],
            File.ReadAllLines(log.Path)[1..]);
    }

    // Two copies of the game, or two back ends, may run on one data folder. Moving the first one's log aside at the second's
    // start would leave it writing to the old file, which the third start removes, crash and all.
    [Fact]
    public void ACopyStartedWhileAnotherWritesTheLogKeepsALogOfItsOwn()
    {
        using var folder = new TempFolder();
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 15, 12, 0, 0, TimeSpan.Zero));
        var first = new LogFile(folder.File("latest.log"), clock);
        first.Info("first copy");
        var second = new LogFile(folder.File("latest.log"), clock);
        second.Info("second copy");
        var third = new LogFile(folder.File("latest.log"), clock);
        third.Info("third copy");
        first.CloseWith("Crash: the first copy broke");
        second.Dispose();
        third.Dispose();

        Assert.Equal(
            [folder.File("latest.log"), folder.File("latest-2.log"), folder.File("latest-3.log")],
            [first.Path, second.Path, third.Path]);
        Assert.Equal(["Log: first copy", "Crash: the first copy broke"], LinesWithoutTimes(first.Path));
        Assert.Equal(["Log: second copy"], LinesWithoutTimes(second.Path));
        Assert.Equal(["Log: third copy"], LinesWithoutTimes(third.Path));

        // Once the first has ended, the next start takes its name again, and keeps its log as the older one.
        var fourth = new LogFile(folder.File("latest.log"));
        fourth.Dispose();
        Assert.Equal(folder.File("latest.log"), fourth.Path);
        Assert.Contains("Crash: the first copy broke", File.ReadAllText(folder.File("latest.old.log")));
    }

    // A back end runs for days, and a disk that was full for a moment mustn't end its log for the rest of them.
    [Fact]
    public void ALogThatAFullDiskRefusedGoesOnOnceThereIsRoom()
    {
        using var folder = new TempFolder();
        var disk = new FillingDisk();
        var file = new RollingFile(folder.File("server.log"), disk.Open);
        Write("before");
        disk.Full = true;
        Write("while full");
        Write("still full");
        disk.Full = false;
        Write("after");
        file.Dispose();

        Assert.Equal(
            ["before", "Warning: the log couldn't be written for a while, and what came meanwhile is lost.", "after"],
            File.ReadAllLines(folder.File("server.log"))[1..]);

        void Write(string line)
        {
            file.WriteLine(line);
            file.Flush();
        }
    }

    /// <summary>A disk that refuses every write while it is full.</summary>
    private static string[] LinesWithoutTimes(string path) => [.. File.ReadAllLines(path)[1..].Select(line => line[13..])];

    private sealed class FillingDisk
    {
        public bool Full { get; set; }

        public Stream Open(string path, FileMode mode) => new Refusing(new FileStream(path, mode, FileAccess.Write), this);

        private sealed class Refusing(FileStream file, FillingDisk disk) : Stream
        {
            public override bool CanRead => false;
            public override bool CanSeek => false;
            public override bool CanWrite => true;
            public override long Length => file.Length;

            public override long Position
            {
                get => file.Position;
                set => throw new NotSupportedException();
            }

            public override void Write(byte[] buffer, int offset, int count)
            {
                Refuse();
                file.Write(buffer, offset, count);
            }

            public override void Flush()
            {
                Refuse();
                file.Flush();
            }

            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

            public override void SetLength(long value) => throw new NotSupportedException();

            protected override void Dispose(bool disposing)
            {
                if (disposing)
                    file.Dispose();
                base.Dispose(disposing);
            }

            private void Refuse()
            {
                if (disk.Full)
                    throw new IOException("No space left on device");
            }
        }
    }
}
