/*
 * Gives a benchmark its own back end over a temporary folder, to fill through the operator and to
 * call over HTTP as signed-in players.
 */
using Orbtrail.Server;

namespace Orbtrail.Bench;

/// <summary>A real back end on the real clock, in a folder that is deleted afterwards.</summary>
internal sealed class BenchServer(TempFolder folder, BackEnd server) : IAsyncDisposable
{
    private readonly HttpClient http = ApiClient.Connect(server.Address);

    public Operator Operator => server.Operator;

    public static async Task<BenchServer> StartAsync()
    {
        var folder = new TempFolder();
        var options = new BackEndOptions { DataDirectory = folder.Path, Urls = [BackEndOptions.AnyFreePort] };
        return new BenchServer(folder, await BackEnd.StartAsync(options));
    }

    public ApiClient SignIn(string uid) => new(http, uid, Operator.TokenFor(uid));

    public async ValueTask DisposeAsync()
    {
        // Clients from SignIn share this connection, so none works after this; the server stops
        // before its data folder is deleted.
        http.Dispose();
        await server.DisposeAsync();
        folder.Dispose();
    }
}
