using System.Diagnostics;

namespace Orbtrail.Bench;

/// <summary>How long something took each time, in milliseconds. Any thread may add to it.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public int Count => samples.Count;
    public double Median => Percentile(50);

    /// <summary>How much longer the slowest frames are than the usual one.</summary>
    public double Steadiness => Percentile(99) / Median;

    public double Percentile(int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);

    public void Add(TimeSpan duration)
    {
        lock (samples)
            samples.Add(duration.TotalMilliseconds);
    }

    public void Measure(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        Add(Stopwatch.GetElapsedTime(start));
    }

    public async Task<T> Measure<T>(Func<Task<T>> work)
    {
        long start = Stopwatch.GetTimestamp();
        var result = await work();
        Add(Stopwatch.GetElapsedTime(start));
        return result;
    }
}
