/*
 * Supplies the SQLite side of the shared store: a file path turned into a connection string, the
 * tables, and connections set up for durable commits. The inherited queries get their connections
 * from OpenAsync, which applies the settings that SQLite does not keep in the file.
 * CreateSchemaAsync comes first, as it makes the folder, switches the file to write-ahead logging
 * and creates the tables. DisposeAsync releases the pooled connections, so it belongs after the
 * last call.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Brindlemark.Leaderboard.Storage;

/// <summary>
/// The store in one SQLite file, the default: write-ahead log with every commit synced (synchronous
/// FULL), so a run answered as accepted survives a kill or a power cut.
/// </summary>
public sealed class SqliteLeaderboardStore : SqlLeaderboardStore
{
    /// <summary>
    /// SQLite's extended code for a UNIQUE constraint. The plain constraint code also covers
    /// foreign keys and NOT NULL, which must not pass for a duplicate run.
    /// </summary>
    private const int uniqueViolation = 2067;

    /// <summary>
    /// AUTOINCREMENT keeps seq from reusing a number, even after a deletion, so a later run cannot
    /// win a tie by inheriting a low one.
    /// </summary>
    private const string schemaSql = """
        CREATE TABLE IF NOT EXISTS profiles (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            salt BLOB NOT NULL,
            secret_hash BLOB NOT NULL,
            created_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS runs (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            run_id TEXT NOT NULL UNIQUE,
            run_key BLOB NOT NULL UNIQUE,
            profile_id TEXT NOT NULL REFERENCES profiles (id),
            board TEXT NOT NULL,
            score INTEGER NOT NULL,
            waves INTEGER NOT NULL,
            game_version TEXT NOT NULL,
            played_at TEXT NOT NULL,
            accepted_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS replays (
            run_id TEXT PRIMARY KEY REFERENCES runs (run_id),
            body BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS board_entries (
            board TEXT NOT NULL,
            profile_id TEXT NOT NULL REFERENCES profiles (id),
            score INTEGER NOT NULL,
            waves INTEGER NOT NULL,
            run_seq INTEGER NOT NULL,
            run_id TEXT NOT NULL REFERENCES runs (run_id),
            played_at TEXT NOT NULL,
            PRIMARY KEY (board, profile_id));
        CREATE INDEX IF NOT EXISTS board_entries_by_rank ON board_entries (board, score DESC, run_seq);
        """;

    private readonly string connectionString;

    public SqliteLeaderboardStore(string file)
    {
        // Resolved once, so a later change of working directory cannot point the store at another
        // file.
        this.file = Path.GetFullPath(file);
        // SQLite checks the REFERENCES clauses only on connections that ask for it, hence
        // ForeignKeys.
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = this.file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            ForeignKeys = true,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string file { get; }

    public override async Task CreateSchemaAsync(CancellationToken cancel)
    {
        // SQLite creates a missing file but not a missing folder.
        var folder = Path.GetDirectoryName(file);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        await using var connection = await OpenAsync(cancel);
        await using var wal = Command(connection, "PRAGMA journal_mode = WAL");
        var mode = (string?)await wal.ExecuteScalarAsync(cancel);
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidOperationException($"SQLite would not keep {file} in write-ahead-log mode (it answered \"{mode}\").");
        }

        await using var schema = Command(connection, schemaSql);
        await schema.ExecuteNonQueryAsync(cancel);
    }

    public override ValueTask DisposeAsync()
    {
        // Never opened: it only names the pool, which is found by connection string. Clearing it
        // closes idle connections so that the file is let go.
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
        return ValueTask.CompletedTask;
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        // Until it is returned the connection has no other owner, so a failed or cancelled setup
        // has to dispose it here.
        try
        {
            await connection.OpenAsync(cancel);

            // Per connection, not kept in the file: every commit reaches the disk before it is answered.
            await using var synchronous = Command(connection, "PRAGMA synchronous = FULL");
            await synchronous.ExecuteNonQueryAsync(cancel);
            return connection;
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    protected override bool IsUniqueViolation(DbException failure) =>
        failure is SqliteException { SqliteExtendedErrorCode: uniqueViolation };
}
