using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Orbtrail.Shell;

namespace Orbtrail.Harness;

/// <summary>
/// Hears the exceptions that the dispatcher catches, in the game that this thread plays. It logs them, but a test that
/// expects every error still learns of them here.
/// </summary>
public sealed class SwallowedExceptions : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<Exception> thrown = [];

    public SwallowedExceptions() => AppDomain.CurrentDomain.FirstChanceException += Hear;

    /// <summary>Fails if one was dropped since the last check.</summary>
    public void Check()
    {
        var dropped = thrown.Find(WasCaughtByDispatcher);
        thrown.Clear();
        if (dropped != null)
            throw new PlayException($"The dispatcher dropped: {dropped}");
    }

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= Hear;

    // The trace of a caught exception ends at the method that caught it.
    private static bool WasCaughtByDispatcher(Exception failure) =>
        new StackTrace(failure).GetFrames().LastOrDefault()?.GetMethod()?.DeclaringType == typeof(MainThreadDispatcher);

    private void Hear(object? sender, FirstChanceExceptionEventArgs occasion)
    {
        if (Environment.CurrentManagedThreadId == thread)
            thrown.Add(occasion.Exception);
    }
}
