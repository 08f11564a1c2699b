using Dapper;
using Microsoft.Data.Sqlite;

namespace Orbtrail.Server;

/// <summary>One transaction, with the time and the operator's settings held still while it lasts.</summary>
internal sealed class Session(World world, SqliteTransaction transaction, DateTimeOffset now)
{
    public World World => world;
    public GameContent Content => world.Content;
    public Economy Economy => world.Content.Economy;
    public DateTimeOffset Now => now;

    /// <summary>The time as the database stores it: milliseconds since 1970.</summary>
    public long Timestamp => now.ToUnixTimeMilliseconds();

    public OperatorSettings Settings => field ??= world.SettingsFile.Current;
    public RemoteConfig RemoteConfig => field ??= world.RemoteConfigFile.Current;
    public PlayerStore Players => field ??= new PlayerStore(this);

    /// <summary>The nodes of the database tree whose watchers are told after the commit.</summary>
    public List<string[]> ChangedNodes { get; } = [];

    private SqliteConnection Connection => transaction.Connection!;

    /// <returns>How many rows changed.</returns>
    public int Execute(string sql, object? values = null) => Connection.Execute(sql, values, transaction);

    public T? Find<T>(string sql, object? values = null) => Connection.QueryFirstOrDefault<T>(sql, values, transaction);

    public List<T> Query<T>(string sql, object? values = null) => Connection.Query<T>(sql, values, transaction).AsList();
}
