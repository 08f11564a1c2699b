using Dapper;
using Microsoft.Data.Sqlite;

namespace Orbtrail.Server;

/// <summary>Opens the SQLite file in the data folder, and leaves alone one that it can't trust.</summary>
internal static class Database
{
    public const string FileName = "back-end.db";

    private const int SchemaVersion = 3;
    private const int SqliteBusy = 5;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const string LogSuffix = "-wal";
    private const string IndexSuffix = "-shm";
    private const string DraftSuffix = ".new";
    private const int BusyPatienceSeconds = 2;

    /// <param name="signingKey">Stored in a database made now, and never in one that exists.</param>
    public static SqliteConnection Open(string directory, byte[] signingKey)
    {
        string file = Path.Combine(directory, FileName);
        OwnerOnly.CreateFolder(directory);
        if (!File.Exists(file))
        {
            // Its log holds the latest commits, and would be read into a new file as if it belonged to it.
            if (File.Exists(file + LogSuffix))
                throw Damaged(file, $"is missing, but its log {file + LogSuffix} is there");
            CreateNew(file, signingKey);
        }

        var connection = Connect(file);
        try
        {
            connection.Open();
            if (connection.ExecuteScalar<string>("PRAGMA quick_check(1)") is var verdict and not "ok")
                throw new SqliteException(verdict, SqliteCorrupt);
            switch (VersionOf(connection))
            {
                case > SchemaVersion:
                    throw new BackEndException($"The database {file} is from a newer version. Please update the game.");
                case < 1:
                    // A new database appears only whole, so this one has lost what it held.
                    throw Damaged(file, "is empty");
            }

            // With a write-ahead log, a commit outlives the process without waiting for the disk.
            connection.Execute("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
            Migrate(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A second way into the open database that can only read, and so never waits for a write to end.</summary>
    public static SqliteConnection OpenReader(string directory)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(directory, FileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = BusyPatienceSeconds,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static BackEndException Explain(Exception error, string directory) => error switch
    {
        SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase } =>
            Damaged(Path.Combine(directory, FileName), "is damaged", error),

        // Nothing is wrong with the folder: the start took longer than the database's patience to get its turn.
        SqliteException { SqliteErrorCode: SqliteBusy } => new(
            $"The database {Path.Combine(directory, FileName)} is held by another program that is writing to it, such as "
                + "sqlite3 with a transaction open. Start again once it has finished.",
            error),
        _ => new($"The back end can't write to its data folder {directory}: {error.Message}", error),
    };

    // A back end that was killed leaves its log and the log's index beside the database, and SQLite would read them into a copy
    // put in its place, as if it were the database that they belong to.
    public static BackEndException Damaged(string file, string what, Exception? cause = null) => new(
        $"The database {file} {what} and has been left as it is. Restore it from a copy, or move it away to start afresh; "
            + $"either way, first move away {file + LogSuffix} and {file + IndexSuffix} where they are there, which would "
            + "otherwise be read into what takes its place.",
        cause);

    // Made under a name of its own and moved into place, so that a start cut short leaves no half-made database behind. Of
    // two starts at once, such as two copies of the game opened together, the later one opens the database of the earlier.
    private static void CreateNew(string file, byte[] signingKey)
    {
        string draft = $"{file}.{Guid.NewGuid():N}{DraftSuffix}";
        try
        {
            OwnerOnly.CreateEmptyFile(draft);
            using (var connection = Connect(draft))
            {
                connection.Open();
                using var transaction = connection.BeginTransaction();
                connection.Execute(
                    $"{Embedded.Text("Schema.sql")} PRAGMA user_version = {SchemaVersion}; "
                        + $"INSERT INTO secrets VALUES ('{Tokens.KeyName}', @signingKey)",
                    new { signingKey },
                    transaction);
                transaction.Commit();
            }

            File.Move(draft, file);
        }
        catch (IOException) when (File.Exists(file))
        {
            // Made by the other start meanwhile.
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    // Each step brings a database of the version before up to its own, in one transaction with the version's change.
    private static void Migrate(SqliteConnection connection)
    {
        string[] steps =
        [
            // A start from before the clock was kept counts as long ago.
            "ALTER TABLE level_starts ADD COLUMN startedAt INTEGER NOT NULL DEFAULT 0",
            // Found by an index, an address costs a sign-up the same however many accounts there are.
            """
            ALTER TABLE accounts ADD COLUMN emailKey TEXT NOT NULL DEFAULT '';
            UPDATE accounts SET emailKey = email_key(email);
            CREATE INDEX accounts_by_email_key ON accounts (emailKey)
            """,
        ];
        connection.CreateFunction("email_key", (string email) => Accounts.EmailKey(email), isDeterministic: true);
        for (int version = VersionOf(connection); version < SchemaVersion; version++)
        {
            using var transaction = connection.BeginTransaction();
            connection.Execute($"{steps[version - 1]}; PRAGMA user_version = {version + 1}", null, transaction);
            transaction.Commit();
        }
    }

    // Another program that holds the file, such as the operator's, makes a transaction wait this long before it is refused.
    private static SqliteConnection Connect(string file) => new(
        new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = BusyPatienceSeconds }.ToString());

    private static int VersionOf(SqliteConnection connection) => connection.ExecuteScalar<int>("PRAGMA user_version");
}
