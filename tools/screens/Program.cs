using Orbtrail.Screens;
using Orbtrail.Shell;

if (args is not [var folder, .. var filters])
{
    Console.Error.WriteLine("Usage: screens DIR [TOUR...]   Draws every screen into DIR, or only those of the tours named.");
    return 2;
}

var tours = typeof(ITour).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITour)))
    .Where(type => filters.Length == 0 || filters.Any(filter => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
    .SelectMany(_ => (LanguageId[])[LanguageId.English, LanguageId.ChineseTraditional], (type, language) => (type, language))
    .ToList();

// The games write their league schedules to the standard output, which would bury the report.
var report = Console.Out;
Console.SetOut(TextWriter.Null);

var failures = 0;
await Parallel.ForEachAsync(tours, async (tour, _) =>
{
    try
    {
        // A thread of its own, since a tour blocks while its requests run on the pool.
        await Task.Factory.StartNew(
            () => ((ITour)Activator.CreateInstance(tour.type)!).Walk(new Studio(folder, tour.language)),
            TaskCreationOptions.LongRunning);
    }
    catch (Exception failure)
    {
        Interlocked.Increment(ref failures);
        Console.Error.WriteLine($"{tour.type.Name} in {tour.language} failed: {failure}");
    }
});

report.WriteLine($"Walked {tours.Count - failures} of {tours.Count} tours into {folder}.");
return failures == 0 && tours.Count > 0 ? 0 : 1;
