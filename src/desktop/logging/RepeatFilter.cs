namespace Orbtrail.Desktop;

/// <summary>Collapses lines that come again frame after frame, alone or in a short repeating group, into a count.</summary>
public sealed class RepeatFilter(Action<DateTime, string> write)
{
    /// <summary>A line that stays away this long has ended its run.</summary>
    public static readonly TimeSpan Gap = TimeSpan.FromSeconds(1);

    /// <summary>A few repeats are events of their own, and are written out.</summary>
    private const int RepeatsShown = 3;

    private const int LongestGroup = 16;

    /// <summary>The runs under way, the one seen longest ago first.</summary>
    private readonly List<Run> runs = [];

    public bool IsCounting => runs.Exists(static run => run.Count > RepeatsShown);

    public void Add(DateTime time, string line)
    {
        Expire(time);
        var count = 1;
        if (runs.FindIndex(run => run.Line == line) is >= 0 and var index)
        {
            count += runs[index].Count;
            runs.RemoveAt(index);
        }
        else if (runs.Count == LongestGroup)
        {
            EndOldest();
        }

        runs.Add(new Run(line, count, time));
        if (count <= RepeatsShown)
            write(time, line);
    }

    /// <summary>Writes the counts of the runs that have ended by then, or before a clock that was put back.</summary>
    public void Expire(DateTime time)
    {
        while (runs.Count > 0 && (time - runs[0].LastSeen).Duration() >= Gap)
            EndOldest();
    }

    private void EndOldest()
    {
        var run = runs[0];
        runs.RemoveAt(0);
        if (run.Count > RepeatsShown)
            write(run.LastSeen, $"{run.Line.Split('\n')[0]} (and {run.Count - RepeatsShown} more times)");
    }

    private readonly record struct Run(string Line, int Count, DateTime LastSeen);
}
