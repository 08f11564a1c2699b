using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Orbtrail.Server;

namespace Orbtrail.Harness;

/// <summary>A real back end on a free loopback port and a manual clock. Its data outlasts a stop.</summary>
public sealed class TestServer : IDisposable
{
    /// <summary>An address at which nobody listens.</summary>
    public const string Nowhere = "http://127.0.0.1:1";

    private readonly TempFolder folder = new();
    private readonly ConcurrentQueue<string> log = new();
    private BackEnd? backEnd;

    // Tests block pool threads while the back end needs others, and the pool grows slowly by itself.
    static TestServer() => ThreadPool.SetMinThreads(64, 64);

    public TestServer(FakeTimeProvider? clock = null)
    {
        Clock = clock ?? new PlayOptions().Clock;
        Start();
    }

    /// <summary>
    /// Raised by a stop and a start. A stopped server's port may go to another test, so games follow its address.
    /// </summary>
    internal event Action? Moved;

    public FakeTimeProvider Clock { get; }

    public string Address => backEnd?.Address.GetLeftPart(UriPartial.Authority) ?? Nowhere;

    public string DataDirectory => folder.Path;

    public IReadOnlyCollection<string> Log => log;

    public Operator Operator => backEnd?.Operator ?? throw new PlayException("The back end is stopped.");

    public void Start()
    {
        backEnd ??= BackEnd.StartAsync(new BackEndOptions
        {
            DataDirectory = DataDirectory,
            Urls = [BackEndOptions.AnyFreePort],
            Clock = Clock,
            Seed = 1,
            PasswordHashIterations = 1,
            Log = log.Enqueue,
        }).GetAwaiter().GetResult();
        Moved?.Invoke();
    }

    public void Stop()
    {
        backEnd?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        backEnd = null;
        Moved?.Invoke();
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose()
    {
        Stop();
        folder.Dispose();
    }
}
