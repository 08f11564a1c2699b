/*
 * Runs a real back end inside the test process, on a free local port and under a fake clock, for
 * derived test classes to call over HTTP. The constructor lays out a temporary content folder and
 * fills Options, InitializeAsync starts the server from them, and DisposeAsync stops it and
 * removes the folder. Tests arrange state directly through Operator and act through an ApiClient
 * from Join, Guest or Stranger. Clients share Stranger's Http, so Restart leaves earlier ones
 * unusable until Again renews them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Tests;

/// <summary>A back end of the test's own, at noon in Hong Kong, with the game's tables and two known levels.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string Password = "open sesame";
    /// <summary>
    /// Matches the clock's starting day, 15 March 2027, so it has to change along with Clock.
    /// </summary>
    protected const string FirstLeague = "Daily_15_03_2027";

    private readonly TempFolder folder = new();

    /// <summary>
    /// Only prepares files and options. The server starts later, in InitializeAsync, so a derived
    /// constructor can still write content or change Options.
    /// </summary>
    protected ServerTest()
    {
        Directory.CreateDirectory(folder.File("content/DataCollection"));
        Directory.CreateDirectory(folder.File("content/Levels"));
        foreach (string table in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content/DataCollection")))
            File.Copy(table, folder.File($"content/DataCollection/{Path.GetFileName(table)}"));
        WriteContent("settings", """{ "guest": { "email": "guest@example.com", "password": "12345678" } }""");
        WriteContent("Levels/Level_1", """{ "scoreFor2Stars": 1000, "scoreFor3Stars": 2000 }""");
        WriteContent("Levels/Level_2", """{ "scoreFor2Stars": 3000, "scoreFor3Stars": 4000 }""");
        WriteContent("Levels/League", """{ "gameTime": 60 }""");
        // Read from the same copied table that the server is given, so expected amounts follow the
        // table and aren't repeated in tests.
        Economy = JsonSerializer.Deserialize<Economy>(File.ReadAllText(ContentFile(Economy.ResourcePath)), ContractJson.Content)!;
        Options = new BackEndOptions
        {
            DataDirectory = folder.File("data"),
            ContentDirectory = folder.File("content"),
            Urls = [BackEndOptions.AnyFreePort],
            Clock = Clock,
            Seed = 1,
            PasswordHashIterations = 1,
            Log = Logged.Enqueue,
        };
    }

    /// <summary>
    /// 04:00 UTC is 12:00 at +08:00. Time stands still until a test advances it.
    /// </summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 15, 4, 0, 0, TimeSpan.Zero));
    protected ConcurrentQueue<string> Logged { get; } = [];
    protected Economy Economy { get; }
    protected BackEndOptions Options { get; set; }
    protected BackEnd Server { get; private set; } = null!;
    protected Operator Operator => Server.Operator;

    /// <summary>A client that hasn't signed in.</summary>
    protected ApiClient Stranger { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await BackEnd.StartAsync(Options);
        // The port is chosen at start, so the address can be asked for only now.
        Stranger = new ApiClient(ApiClient.Connect(Server.Address));
    }

    public async Task DisposeAsync()
    {
        // The server goes first, since its data lives in the folder deleted next.
        await Stop();
        folder.Dispose();
    }

    protected static async Task Expect(HttpStatusCode status, Task<ApiReply> request)
    {
        // The whole reply goes into the failure message, so a wrong status shows what the server
        // answered.
        var reply = await request;
        Assert.True(reply.Status == status, $"Expected {status}, but the answer was {reply}");
    }

    protected async Task Stop()
    {
        await Server.DisposeAsync();
        Stranger.Http.Dispose();
    }

    /// <summary>
    /// Options and the data folder stay as they are, so the new server opens what the old one
    /// stored.
    /// </summary>
    protected async Task Restart()
    {
        await Stop();
        await InitializeAsync();
    }

    protected string DataFile(string name) => Path.Combine(Options.DataDirectory, name);

    protected string ContentFile(string resource) => folder.File($"content/{resource}.json");

    protected void WriteContent(string resource, string json) => File.WriteAllText(ContentFile(resource), json);

    /// <summary>A signed-in player who owns nothing but what <paramref name="arrange"/> gives them.</summary>
    protected ApiClient Join(string name, Action<Player>? arrange = null)
    {
        string uid = Operator.CreatePlayer(new NewPlayer(name, $"{name}@example.com", Password));
        Operator.EditPlayer(uid, arrange ?? (_ => { }));
        return Again(Stranger with { Uid = uid });
    }

    protected ApiClient Guest(string deviceId = "device") =>
        Again(Stranger with { Uid = Operator.GuestUid, DeviceId = deviceId });

    /// <summary>The same player with a fresh token, for after a restart or a long wait.</summary>
    protected ApiClient Again(ApiClient client) => client with { Http = Stranger.Http, Token = Operator.TokenFor(client.Uid) };

    protected Player Stored(ApiClient client) => Operator.GetPlayer(client.Uid);

    protected Task<ApiReply> SignIn(string email, string password = Password) =>
        Stranger.Post(CloudRoutes.SignIn, new { email, password });
}
