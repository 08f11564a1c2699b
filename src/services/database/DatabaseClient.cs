/*
 * Turns paths and queries into requests to the back end. Read and Update both pass through Send,
 * which refuses while offline and signs as the current user. Watches hold connections of their
 * own, and the set keeps those not yet disposed so that GoOffline and GoOnline can reach them. The
 * set and the online flag have no lock, so calls that touch them must not overlap.
 */
using System.Globalization;
using System.Text.Json;
using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>Reads and writes the back end's database tree as the signed-in player.</summary>
internal sealed class DatabaseClient : IDatabaseClient
{
    private readonly HashSet<ValueWatch> watches = [];
    private bool online = true;

    public async Task<DataSnapshot> Read(string path, DatabaseQuery? query)
    {
        var parameters = query == null ? "" : "?" + WebRequest.EncodeForm(Parameters(query));
        return Snapshot(path, await Send(CloudCall.Get(Route(path) + parameters)).ConfigureAwait(false));
    }

    public async Task Update(string path, IReadOnlyDictionary<string, object?> children)
    {
        var request = new WebRequest("PATCH", ServerAddress.Resolve(Route(path)))
        {
            Body = JsonSerializer.SerializeToUtf8Bytes(children, ContractJson.Wire),
            Headers = { [WebRequest.ContentTypeHeader] = "application/json" },
        };
        await Send(request).ConfigureAwait(false);
    }

    public IDisposable Watch(string path, Action<DataSnapshot> onValue)
    {
        // Disposing the watch takes it out of the set. One that is made while offline waits there
        // for GoOnline to connect it.
        var watch = new ValueWatch(path, onValue, ended => watches.Remove(ended));
        watches.Add(watch);
        if (online)
            watch.Connect();
        return watch;
    }

    public void KeepSynced(string path, DatabaseQuery? query)
    {
        // This client keeps no copy of the tree: every read asks the back end.
    }

    public void GoOffline()
    {
        online = false;
        foreach (var watch in watches)
            watch.Disconnect();
    }

    public void GoOnline()
    {
        online = true;
        // Connect does nothing for a watch that is already connected, so going online twice opens
        // no second stream.
        foreach (var watch in watches)
            watch.Connect();
    }

    internal static DataSnapshot Snapshot(string path, JsonElement json) => new(DatabasePath.Split(path).LastOrDefault(""), json);

    private static string Route(string path) => CloudRoutes.Database + DatabasePath.ToUrl(path);

    private static IEnumerable<(string, string)> Parameters(DatabaseQuery query)
    {
        yield return (CloudFields.OrderBy, query.OrderByChild);
        // Only null leaves the bound out: an EndAt of 0 is sent as "0".
        if (query.EndAt is { } end)
            yield return (CloudFields.EndAt, end.ToString(CultureInfo.InvariantCulture));
        if (query.LimitToLast is { } count)
            yield return (CloudFields.LimitToLast, count.ToString(CultureInfo.InvariantCulture));
    }

    private async Task<JsonElement> Send(WebRequest request)
    {
        // Checked just once, before signing: GoOffline doesn't cancel a request that has passed
        // this point.
        if (!online)
            throw new CloudException(ErrorCodes.Unavailable, "The database is offline.");

        var signed = await request.SignedBy(Cloud.Auth.CurrentUser).ConfigureAwait(false);
        return await signed.Read<JsonElement>().ConfigureAwait(false);
    }
}
