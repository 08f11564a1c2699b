using System.Collections.Concurrent;
using System.Globalization;

namespace Orbtrail.Desktop;

/// <summary>The log on disk. A thread of its own does the writing, so that no frame ever waits for the disk.</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>When the disk is this many entries behind, further ones are counted and dropped.</summary>
    private const int Backlog = 4096;

    /// <summary>
    /// How long the end of the log may hold up the end of the process while nothing more gets written, on a disk that doesn't
    /// answer. A disk that is only slow, on a busy machine, goes on being waited for as long as lines keep reaching it.
    /// </summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

    private readonly BlockingCollection<(DateTime Time, LogEntry Entry)> waiting = new(Backlog);
    private readonly CancellationTokenSource closing = new();
    private readonly RollingFile file;
    private readonly RepeatFilter repeats;
    private readonly Thread writer;
    private readonly TimeProvider clock;
    private int dropped;
    private long linesWritten;
    private string? lastWords;

    /// <summary>The day of the lines written last; the file's heading gives the first.</summary>
    private DateTime day;

    private DateTime lastLineTime;

    /// <param name="clock">Local time, as the lines show it.</param>
    public LogFile(string path, TimeProvider? clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
        day = Now.Date;
        file = new RollingFile(path);
        Path = file.Path;
        repeats = new RepeatFilter(WriteLine);
        writer = new Thread(WriteUntilClosed) { Name = "Log", IsBackground = true };
        writer.Start();
    }

    /// <summary>The file asked for, or the next free name beside it while another running copy writes that one.</summary>
    public string Path { get; }

    /// <summary>Any thread may call it.</summary>
    public void Write(LogEntry entry)
    {
        if (!waiting.TryAdd((Now, entry)))
            Interlocked.Increment(ref dropped);
    }

    public void Info(string message) => Write(new LogEntry(LogType.Log, message));

    /// <summary>Ends the log with a text that is never dropped, and waits until that is written.</summary>
    public void CloseWith(string text)
    {
        lastWords = text;
        Dispose();
    }

    public void Dispose()
    {
        closing.Cancel();

        // A crash on the writer's own thread ends the log from there, and must not wait for itself.
        if (Thread.CurrentThread == writer)
            return;
        var written = Interlocked.Read(ref linesWritten);
        while (!writer.Join(ClosingPatience))
        {
            var now = Interlocked.Read(ref linesWritten);
            if (now == written)
                return;
            written = now;
        }
    }

    private void WriteUntilClosed()
    {
        try
        {
            while (true)
            {
                var patience = repeats.IsCounting ? (int)RepeatFilter.Gap.TotalMilliseconds : Timeout.Infinite;
                if (waiting.TryTake(out var next, patience, closing.Token))
                    repeats.Add(next.Time, next.Entry.ToString());
                WriteWaiting();
                file.Flush();
            }
        }
        catch (OperationCanceledException)
        {
            WriteWaiting();
            repeats.Expire(DateTime.MaxValue);
            if (lastWords != null)
                WriteLine(Now, lastWords);
            file.Dispose();
        }
    }

    private void WriteWaiting()
    {
        for (var left = waiting.Count; left > 0 && waiting.TryTake(out var next); left--)
            repeats.Add(next.Time, next.Entry.ToString());
        if (waiting.Count == 0)
            repeats.Expire(Now);
        if (Interlocked.Exchange(ref dropped, 0) is > 0 and var count)
            WriteLine(Now, $"Warning: {count} entries came too fast and were dropped.");
    }

    private DateTime Now => clock.GetLocalNow().DateTime;

    /// <summary>Further lines of an entry are indented, so that text from outside can't pass for an entry of its own.</summary>
    private void WriteLine(DateTime time, string text)
    {
        // A count of repeats may come with the time of its last one, from a moment before the day's first line. A day further
        // back is that of a clock put back past midnight.
        if (time.Date > day || (time.Date < day && lastLineTime - time > RepeatFilter.Gap))
        {
            day = time.Date;
            file.WriteLine(day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        }

        file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{time:HH:mm:ss.fff} {text.ReplaceLineEndings("\n    ")}"));
        lastLineTime = time;
        Interlocked.Increment(ref linesWritten);
    }
}
