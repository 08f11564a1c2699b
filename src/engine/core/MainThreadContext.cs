using System.Collections.Concurrent;

namespace Orbtrail.Engine;

/// <summary>Resumes whatever game code awaited on the main thread, at the start of the next frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Nothing may wait for the main thread.");

    public override SynchronizationContext CreateCopy() => this;

    /// <param name="mayGoOn">
    /// Asked before each piece of work after the first. Once it says no, the rest waits, in its order, for the next frame.
    /// </param>
    public void RunPosted(Func<bool>? mayGoOn = null)
    {
        // What is posted meanwhile waits a frame, so that a task that keeps yielding can't hold this one up.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            Log.Guard(work, static work => work.Callback(work.State));
            if (left > 1 && mayGoOn?.Invoke() == false)
                break;
        }
    }
}
