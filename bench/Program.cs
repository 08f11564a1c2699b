using System.Globalization;
using Orbtrail.Bench;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
    .ToList();

string[] names = [.. benchmarks.Select(benchmark => benchmark.Name)];
if (args.Except(names).Any())
{
    Console.Error.WriteLine($"Name any of these benchmarks, or none for all: {string.Join(", ", names)}");
    return 2;
}

var report = new Report();
foreach (var benchmark in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    Console.WriteLine(benchmark.Name);

    // Waiting here, instead of awaiting, starts every benchmark on the main thread, which a window needs.
    benchmark.RunAsync(report).GetAwaiter().GetResult();
}

return report.MissedATarget ? 1 : 0;
