using System.Runtime.InteropServices;

namespace Orbtrail.Desktop;

/// <summary>
/// Puts the calling thread ahead of every ordinary thread, as sound servers do with theirs. An ordinary thread, even a favoured
/// one, gives way to others that wake in its turn, which on a busy machine kept a block of sound waiting for milliseconds.
/// </summary>
internal static unsafe class RealTimeThread
{
    private const int RoundRobin = 2;
    private const int ResetOnFork = 0x40000000;

    /// <summary>Low among real-time threads: above every ordinary one, below the system's own.</summary>
    private const int Priority = 10;

    /// <summary>Whether the system allowed it. Elsewhere than on Linux, or without the right to, nothing changes.</summary>
    public static bool TryEnter()
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "sched_setscheduler", out var found))
            return false;

        var priority = Priority;
        var schedule = (delegate* unmanaged<int, int, int*, int>)found;
        return schedule(0, RoundRobin | ResetOnFork, &priority) == 0;
    }
}
