using System.Diagnostics;

namespace Orbtrail.Bench;

/// <summary>As many endless loops as the machine has processors, as a parallel build would keep them busy.</summary>
internal sealed class BusyProcessors : IDisposable
{
    private readonly List<Process> loops;

    private BusyProcessors(List<Process> loops) => this.loops = loops;

    public int Count => loops.Count;

    public static BusyProcessors Start() => new([.. Enumerable.Range(0, Environment.ProcessorCount)
        .Select(_ => Process.Start(new ProcessStartInfo("sh", ["-c", "while :; do :; done"]))!)]);

    public void Dispose()
    {
        foreach (var loop in loops)
        {
            loop.Kill();
            loop.WaitForExit();
            loop.Dispose();
        }
    }
}
