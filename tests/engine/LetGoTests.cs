using Orbtrail.Engine;

namespace Orbtrail.Tests;

public sealed class LetGoTests
{
    /// <summary>
    /// The first object takes long to free. The frame that handed them over goes on at once, and all are freed on another
    /// thread, in the order in which they came.
    /// </summary>
    [Fact]
    public void ObjectsAreFreedElsewhereInTurn()
    {
        using var slow = new ManualResetEventSlim();
        var freed = new List<(int Number, int Thread)>();
        var objects = Enumerable.Range(0, 5).Select(number => new Freed(() =>
        {
            if (number == 0)
                slow.Wait();
            lock (freed)
                freed.Add((number, Environment.CurrentManagedThreadId));
        }));

        foreach (var item in objects)
            LetGo.Later(item);
        lock (freed)
            Assert.Empty(freed);

        slow.Set();
        Assert.True(SpinWait.SpinUntil(() => { lock (freed) return freed.Count == 5; }, TimeSpan.FromMinutes(1)));
        Assert.Equal([0, 1, 2, 3, 4], freed.Select(item => item.Number));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, freed.Select(item => item.Thread));
    }

    private sealed class Freed(Action free) : IDisposable
    {
        public void Dispose() => free();
    }
}
