using Orbtrail.Contract;

namespace Orbtrail.Services;

/// <summary>One node of the database tree, whether or not it holds a value.</summary>
public sealed record DatabaseReference(IDatabaseClient Client, string Path)
{
    /// <summary>The child with this key. Any text is one step down, so a key can't lead elsewhere.</summary>
    public DatabaseReference Child(string key) => this with { Path = $"{Path.TrimEnd('/')}/{DatabasePath.EscapeKey(key)}" };

    /// <inheritdoc cref="IDatabaseClient.Read"/>
    public Task<DataSnapshot> GetValue(DatabaseQuery? query = null) => Client.Read(Path, query);

    /// <inheritdoc cref="IDatabaseClient.Update"/>
    public Task UpdateChildren(IReadOnlyDictionary<string, object?> children) => Client.Update(Path, children);

    /// <inheritdoc cref="IDatabaseClient.Watch"/>
    public IDisposable Watch(Action<DataSnapshot> onValue) => Client.Watch(Path, onValue);

    /// <inheritdoc cref="IDatabaseClient.KeepSynced"/>
    public void KeepSynced(DatabaseQuery? query = null) => Client.KeepSynced(Path, query);
}
