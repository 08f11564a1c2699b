namespace Orbtrail.Engine;

/// <summary>Holds an engine's <see cref="PerEngine{T}"/> values; reading one takes no lock.</summary>
internal sealed class StateStore : IDisposable
{
    private static int slotCount;

    private readonly Lock gate = new();
    private volatile object?[] values = [];

    public static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    public T Get<T>(int slot) where T : class, new()
    {
        var known = values;
        return slot < known.Length && known[slot] is T value ? value : Create<T>(slot);
    }

    public void Dispose()
    {
        foreach (var value in values.OfType<IDisposable>())
            value.Dispose();
    }

    private T Create<T>(int slot) where T : class, new()
    {
        lock (gate)
        {
            if (slot < values.Length && values[slot] is T existing)
                return existing;

            // The constructor may fill other slots, so the array is copied after it has run.
            var value = new T();
            var grown = new object?[Math.Max(values.Length, slot + 1)];
            values.CopyTo(grown, 0);
            grown[slot] = value;
            values = grown;
            return value;
        }
    }
}
