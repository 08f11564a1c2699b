using System.Diagnostics;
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
    Console.Error.WriteLine($"Name any of these benchmarks, or none for all but the long ones: {string.Join(", ", names)}");
    return 2;
}

if (args is not [var chosen])
    return (args is [] ? benchmarks.Where(benchmark => !benchmark.IsLong).Select(benchmark => benchmark.Name) : args)
        .Max(RunApart);

Console.WriteLine(chosen);
var report = new Report();

// Waiting here, instead of awaiting, starts the benchmark on the main thread, which a window needs.
benchmarks.Single(benchmark => benchmark.Name == chosen).RunAsync(report).GetAwaiter().GetResult();
return report.MissedATarget ? 1 : 0;

// In a process of its own, a benchmark finds no code compiled, no picture read and no memory taken by the one before.
static int RunApart(string name)
{
    using var process = Process.Start(Environment.ProcessPath!, [name]);
    process.WaitForExit();
    return process.ExitCode == 0 ? 0 : 1;
}
