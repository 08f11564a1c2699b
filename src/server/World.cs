using Microsoft.Data.Sqlite;

namespace Orbtrail.Server;

/// <summary>Everything that one running back end owns. Rules reach it through a <see cref="Session"/>.</summary>
internal sealed class World : IDisposable
{
    /// <summary>
    /// How long a request waits for its turn. With the database's own patience it stays below the 8 s after which the game
    /// gives up on a reply, so that a request that is refused is one that the game hears of, and that changed nothing.
    /// </summary>
    private static readonly TimeSpan TurnPatience = TimeSpan.FromSeconds(4);

    private readonly SemaphoreSlim turn = new(1);
    private readonly CancellationTokenSource closing = new();
    private readonly SqliteConnection connection;

    private World(BackEndOptions options, GameContent content, SqliteConnection connection)
    {
        this.connection = connection;
        Content = content;
        Clock = options.Clock;
        Log = message => TryLog(options.Log, message);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        DataDirectory = Path.GetFullPath(options.DataDirectory);
        ListensOnLoopbackAlone = options.ListensOnLoopbackAlone;
        Passwords = new Passwords(options.PasswordHashIterations);
        SettingsFile = new(
            Path.Combine(DataDirectory, "operator-settings.json"), OperatorSettings.Defaults, OperatorSettings.Parse, Log);
        RemoteConfigFile = new(Path.Combine(DataDirectory, "remote-config.json"), RemoteConfig.Defaults, RemoteConfig.Parse, Log);
        Tokens = Commit(Tokens.Open);
        Commit(Accounts.EnsureGuest);
    }

    public GameContent Content { get; }
    public TimeProvider Clock { get; }
    public Action<string> Log { get; }
    public Random Random { get; }
    public string DataDirectory { get; }
    public string OutboxDirectory => Path.Combine(DataDirectory, "outbox");
    public bool ListensOnLoopbackAlone { get; }
    public Uri? Address { get; set; }
    public Passwords Passwords { get; }
    public Tokens Tokens { get; }
    public OperatorFile<OperatorSettings> SettingsFile { get; }
    public OperatorFile<RemoteConfig> RemoteConfigFile { get; }
    public TreeWatchers Watchers { get; } = new();

    public static World Open(BackEndOptions options)
    {
        var content = new GameContent(options.ContentDirectory, options.Guest);
        SqliteConnection? connection = null;
        try
        {
            connection = Database.Open(options.DataDirectory, Tokens.NewKey());
            return new World(options, content, connection);
        }
        catch (Exception error)
        {
            connection?.Dispose();
            if (error is IOException or UnauthorizedAccessException or SqliteException)
                throw Database.Explain(error, options.DataDirectory);
            throw;
        }
    }

    /// <summary>Runs the work as one transaction, after all earlier ones. When it throws, nothing has changed.</summary>
    /// <exception cref="Refusal">Unavailable: the turn didn't come in time, or the back end is stopping.</exception>
    public async Task<T> RunAsync<T>(Func<Session, T> work)
    {
        if (!await WaitForTurnAsync())
            throw Refusal.Unavailable();
        return TakeTurn(work);
    }

    /// <summary>
    /// Runs work that only reads beside the transactions, on what the last of them committed, so that a long read such as a
    /// whole league table holds up nobody else's request. While a league waits for its settlement, it takes its turn instead.
    /// </summary>
    /// <exception cref="Refusal">Unavailable: the back end is stopping.</exception>
    public async Task<T> ReadAsync<T>(Func<Session, T> work)
    {
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        if (closing.IsCancellationRequested)
            throw Refusal.Unavailable();
        using (var reader = Database.OpenReader(DataDirectory))
        using (var transaction = reader.BeginTransaction(deferred: true))
        {
            var session = new Session(this, transaction, Clock.GetUtcNow());
            if (LeagueSettlement.Ended(session).Count == 0)
                return work(session);
        }

        return await RunAsync(work);
    }

    /// <inheritdoc cref="RunAsync"/>
    public T Run<T>(Func<Session, T> work)
    {
        turn.Wait();
        return TakeTurn(work);
    }

    /// <summary>Refuses the requests that wait and all that come later, so that stopping waits only for the one under way.</summary>
    public void Close() => closing.Cancel();

    public void Dispose()
    {
        Close();
        turn.Wait();
        connection.Dispose();
        turn.Release();
    }

    private async Task<bool> WaitForTurnAsync()
    {
        try
        {
            return await turn.WaitAsync(TurnPatience, closing.Token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    // A log that can't be written is no reason to fail a request, or to stop answering.
    private static void TryLog(Action<string> log, string message)
    {
        try
        {
            log(message);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    private T TakeTurn<T>(Func<Session, T> work)
    {
        try
        {
            // Prizes are paid before anyone can look for them, and a refusal of the work doesn't undo the draw.
            var now = Clock.GetUtcNow();
            Commit(LeagueSettlement.SettleEnded, now);
            return Commit(work, now);
        }
        finally
        {
            turn.Release();
        }
    }

    private T Commit<T>(Func<Session, T> work, DateTimeOffset? now = null)
    {
        using var transaction = connection.BeginTransaction();
        var session = new Session(this, transaction, now ?? Clock.GetUtcNow());
        var result = work(session);
        session.Players.SaveChanges();
        transaction.Commit();
        Watchers.Notify(session.ChangedNodes);
        return result;
    }
}
