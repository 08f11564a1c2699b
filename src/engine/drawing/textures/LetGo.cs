using System.Collections.Concurrent;

namespace Orbtrail.Engine;

/// <summary>
/// Lets go of native objects on a thread of its own, in the order in which they were handed over. Freeing a large picture's
/// pixels gives their pages back to the system, which has to tell every processor that touched them, and that took a
/// frame's thread several milliseconds for one picture of the screen's size.
/// </summary>
internal static class LetGo
{
    private static readonly BlockingCollection<IDisposable> waiting = StartFreeing();

    /// <summary>Disposes the object soon, on the freeing thread. Nothing may use it any more.</summary>
    public static void Later(IDisposable item) => waiting.Add(item);

    private static BlockingCollection<IDisposable> StartFreeing()
    {
        var queue = new BlockingCollection<IDisposable>();
        new Thread(() => Free(queue)) { Name = nameof(LetGo), IsBackground = true }.Start();
        return queue;
    }

    private static void Free(BlockingCollection<IDisposable> queue)
    {
        foreach (var item in queue.GetConsumingEnumerable())
            item.Dispose();
    }
}
