using System.Collections.Concurrent;
using System.Threading.Channels;

namespace Orbtrail.Server;

/// <summary>Wakes the event streams whose nodes a transaction may have changed.</summary>
internal sealed class TreeWatchers
{
    private readonly ConcurrentDictionary<Watch, string[]> watches = new();

    public Watch Add(string[] keys)
    {
        var watch = new Watch(this);
        watches[watch] = keys;
        return watch;
    }

    public void Notify(List<string[]> changedNodes)
    {
        if (changedNodes.Count == 0)
            return;

        foreach (var (watch, keys) in watches)
        {
            // A change concerns the watchers above it and below it.
            if (changedNodes.Exists(changed => changed.Zip(keys).All(pair => pair.First == pair.Second)))
                watch.Wake();
        }
    }

    /// <summary>One stream's place in the list. Changes that come while it is busy wake it once.</summary>
    public sealed class Watch(TreeWatchers owner) : IDisposable
    {
        private readonly Channel<bool> signal = Channel.CreateBounded<bool>(1);

        public void Wake() => signal.Writer.TryWrite(true);

        public async Task WaitAsync(CancellationToken cancellation) => await signal.Reader.ReadAsync(cancellation);

        public void Dispose() => owner.watches.TryRemove(this, out _);
    }
}
