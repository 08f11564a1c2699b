using System.Diagnostics;

namespace Orbtrail.Bench;

/// <summary>
/// As many busy loops as the machine has processors, as a parallel build would keep them busy. Each ends by itself after a few
/// minutes, should the benchmark never get to end it.
/// </summary>
internal sealed class BusyProcessors : IDisposable
{
    private const string MostSeconds = "300";

    private readonly List<Process> loops;

    private BusyProcessors(List<Process> loops) => this.loops = loops;

    public int Count => loops.Count;

    public static BusyProcessors Start() => new([.. Enumerable.Range(0, Environment.ProcessorCount)
        .Select(_ => Process.Start(new ProcessStartInfo("timeout", [MostSeconds, "sh", "-c", "while :; do :; done"]))!)]);

    public void Dispose()
    {
        foreach (var loop in loops)
        {
            loop.Kill(entireProcessTree: true);
            loop.WaitForExit();
            loop.Dispose();
        }
    }
}
