/*
 * Lets the monkey play one run per seed, up to four at once, and sums up what the runs report.
 * Seeds picks the range, RunAll spreads it over threads and Run plays a single seed. The only
 * target is that no run ends with a fault; the other figures and lists show how much was covered.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Orbtrail.Bench;

/// <summary>A million frames of the monkey. MONKEY_SEEDS, such as "7" or "100-199", plays other seeds or repeats one.</summary>
internal sealed class MonkeyBenchmark : IBenchmark
{
    private const string UsualSeeds = "1-50";
    private const int FramesPerSeed = 20_000;
    private const int MostMonkeysAtOnce = 4;

    public string Name => "monkey";

    public bool IsLong => true;

    public Task RunAsync(Report report)
    {
        var runs = RunAll(Seeds());
        report.Figure("frames", runs.Sum(run => run.Frames));
        report.Figure("pictures drawn", runs.Sum(run => run.Pictures));
        report.Figure("controls used", runs.Sum(run => run.Presses.Values.Sum()));
        report.Figure("replies dropped, delayed or garbled", runs.Sum(run => run.SpoiltReplies));
        report.Figure("ways home with a new sign-in", runs.Sum(run => run.Audits));
        List("scenes", runs.SelectMany(run => run.Scenes));
        List("pop-ups", runs.SelectMany(run => run.Popups));
        report.AtMost(0, "faults", runs.Count(run => run.Fault != null));
        return Task.CompletedTask;
    }

    /// <summary>
    /// A single number is both ends of its range: "7" gives one seed, "100-199" a hundred. The dash
    /// separates, so seeds cannot be negative, and an end more than one below the start throws.
    /// </summary>
    private static IEnumerable<int> Seeds()
    {
        var ends = (Environment.GetEnvironmentVariable("MONKEY_SEEDS") ?? UsualSeeds).Split('-')
            .Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToArray();
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }

    private static ConcurrentBag<MonkeyReport> RunAll(IEnumerable<int> seeds)
    {
        // Runs are added from several threads and come out in no fixed order.
        ConcurrentBag<MonkeyReport> runs = [];
        // Without buffering, a thread takes one seed at a time, so none wait behind a slow run
        // while another thread is idle.
        Parallel.ForEach(
            Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = MostMonkeysAtOnce },
            seed => runs.Add(Run(seed)));
        return runs;
    }

    private static MonkeyReport Run(int seed)
    {
        var run = Monkey.Run(seed, FramesPerSeed);
        // Printed as soon as its run ends, not after all seeds.
        if (run.Fault != null)
            Console.Error.WriteLine($"{run.Fault}\n");
        return run;
    }

    /// <summary>
    /// Sorting makes the line independent of the order of the runs.
    /// </summary>
    private static void List(string what, IEnumerable<string> names) =>
        Console.WriteLine($"  {what}: {string.Join(", ", names.Distinct().Order(StringComparer.Ordinal))}");
}
