/*
 * Connect starts the Follow loop, which listens to the stream and, two seconds after it ends,
 * opens it again. Listen parses each data line and posts it to the main thread, where Report drops
 * repeats and calls the handler. Each connection has its own cancellation source, so a loop that
 * was dropped can't be revived by a later Connect.
 */
using System.Text.Json;
using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>Follows one node's event stream, and opens it again whenever it breaks.</summary>
internal sealed class ValueWatch(string path, Action<DataSnapshot> onValue, Action<ValueWatch> onDisposed) : IDisposable
{
    private const string DataPrefix = "data:";

    private static readonly TimeSpan reconnectPause = TimeSpan.FromSeconds(2);

    private CancellationTokenSource? connection;
    /// <summary>
    /// The JSON text last handed to the handler, null before the first. A node without a value has
    /// the text "null", so that too is reported once.
    /// </summary>
    private string? reported;
    private bool warned;

    public void Connect()
    {
        if (connection == null)
            Follow((connection = new CancellationTokenSource()).Token).Forget();
    }

    public void Disconnect()
    {
        connection?.Cancel();
        connection = null;
    }

    public void Dispose()
    {
        Disconnect();
        onDisposed(this);
    }

    private async Task Follow(CancellationToken dropped)
    {
        while (!dropped.IsCancellationRequested)
        {
            // With nobody signed in, the loop just waits and looks again, so a later sign-in needs
            // no call to Connect.
            if (Cloud.Auth.CurrentUser is { } user)
                await Listen(user, dropped);
            await Task.Delay(reconnectPause, Time.Clock, App.Stopping);
        }
    }

    private async Task Listen(ICloudUser user, CancellationToken dropped)
    {
        try
        {
            var request = CloudCall.Get(CloudRoutes.DatabaseEvents + DatabasePath.ToUrl(path));
            request = await request.SignedBy(user).ConfigureAwait(false);
            await foreach (var line in request.StreamLines(dropped).ConfigureAwait(false))
            {
                // An event stream also has lines such as event names and blank separators, which
                // carry no value.
                if (!line.StartsWith(DataPrefix, StringComparison.Ordinal))
                    continue;

                var snapshot = DatabaseClient.Snapshot(path, JsonElement.Parse(line.AsSpan(DataPrefix.Length)));
                warned = false;
                // The posted call may run after Disconnect, which is why Report gets the token and
                // checks it again.
                App.Post(() => Report(snapshot, dropped));
            }
        }
        catch (OperationCanceledException) when (dropped.IsCancellationRequested)
        {
            // Dropped on purpose.
        }
        catch (Exception failure) when (failure is CloudException or HttpRequestException or IOException or JsonException)
        {
            // One warning covers a whole outage, however many attempts fail: only a value that
            // arrives clears the flag.
            if (!warned)
                Log.Warning($"The watch on {path} lost its connection: {failure.Message}");
            warned = true;
        }
    }

    private void Report(DataSnapshot snapshot, CancellationToken dropped)
    {
        // A new connection begins with the value that the last one ended on, which is no change.
        if (dropped.IsCancellationRequested || snapshot.Json == reported)
            return;

        reported = snapshot.Json;
        onValue(snapshot);
    }
}
