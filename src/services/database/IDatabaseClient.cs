namespace Orbtrail.Services;

/// <summary>
/// The cloud's realtime database. Reads and updates end off the main thread, and fail with a <see cref="CloudException"/>.
/// </summary>
public interface IDatabaseClient
{
    /// <summary>The node at a path of escaped keys, joined by "/".</summary>
    DatabaseReference GetReference(string path) => new(this, path);

    Task<DataSnapshot> Read(string path, DatabaseQuery? query);

    /// <summary>Replaces the node at each key's path below <paramref name="path"/>: all of them or none.</summary>
    Task Update(string path, IReadOnlyDictionary<string, object?> children);

    /// <summary>
    /// Reports the node's value on the main thread, at first and after each change, until the result is disposed.
    /// </summary>
    IDisposable Watch(string path, Action<DataSnapshot> onValue);

    /// <summary>Asks that a read of this query never gives stale rows.</summary>
    void KeepSynced(string path, DatabaseQuery? query);

    /// <summary>Drops the connection. Reads and updates fail, and watches rest, until <see cref="GoOnline"/>.</summary>
    void GoOffline();

    void GoOnline();
}

/// <summary>A node's children in ascending order of one of their values, up to a value and at most so many of the last.</summary>
public sealed record DatabaseQuery(string OrderByChild, long? EndAt = null, int? LimitToLast = null);
