using Dapper;
using Microsoft.Data.Sqlite;

namespace Orbtrail.Server;

/// <summary>Opens the SQLite file in the data folder, and leaves alone one that it can't trust.</summary>
internal static class Database
{
    public const string FileName = "back-end.db";

    private const int SchemaVersion = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static SqliteConnection Open(string directory)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(directory, FileName), Pooling = false };
        OwnerOnly.CreateFolder(directory);
        OwnerOnly.CreateEmptyFile(source.DataSource);
        var connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();
            if (connection.ExecuteScalar<string>("PRAGMA quick_check(1)") is var verdict and not "ok")
                throw new SqliteException(verdict, SqliteCorrupt);
            if (VersionOf(connection) > SchemaVersion)
                throw new BackEndException($"The database {source.DataSource} is from a newer version. Please update the game.");

            // With a write-ahead log, a commit outlives the process without waiting for the disk.
            connection.Execute("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
            CreateTablesWhenNew(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static BackEndException Explain(Exception error, string directory) => new(
        error is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase }
            ? $"The database {Path.Combine(directory, FileName)} is damaged and has been left as it is. "
                + "Restore it from a copy, or move it away to start afresh."
            : $"The back end can't write to its data folder {directory}: {error.Message}",
        error);

    private static void CreateTablesWhenNew(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        if (VersionOf(connection, transaction) == 0)
            connection.Execute($"{Embedded.Text("Schema.sql")} PRAGMA user_version = {SchemaVersion}", null, transaction);
        transaction.Commit();
    }

    private static int VersionOf(SqliteConnection connection, SqliteTransaction? transaction = null) =>
        connection.ExecuteScalar<int>("PRAGMA user_version", transaction: transaction);
}
