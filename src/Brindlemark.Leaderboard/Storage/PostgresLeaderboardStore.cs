/*
 * Supplies the PostgreSQL side of the shared store: how to open a connection, create the tables
 * and recognise a unique-key failure. The queries themselves are inherited and reach the database
 * through OpenAsync. One data source, made with the store, hands out its connections and is closed
 * by DisposeAsync, so the store has to outlive the calls made on it. CreateSchemaAsync has to have
 * succeeded once on a database before the inherited methods can find their tables.
 */
using System.Data.Common;
using Npgsql;

namespace Brindlemark.Leaderboard.Storage;

/// <summary>
/// The store in PostgreSQL, for a board shared by several servers. Commits are synced by the server's
/// own default (synchronous_commit on).
/// </summary>
public sealed class PostgresLeaderboardStore(string connectionString) : SqlLeaderboardStore
{
    // Any fixed number: servers starting together take turns creating the tables.
    private const long schemaLock = 0x4272696E646C65;

    /// <summary>
    /// Tables come in reference order: profiles, then runs, then the two that point at them. The
    /// key (board, profile_id) is what the shared upsert's ON CONFLICT relies on.
    /// </summary>
    private const string schemaSql = """
        CREATE TABLE IF NOT EXISTS profiles (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            salt BYTEA NOT NULL,
            secret_hash BYTEA NOT NULL,
            created_at TIMESTAMPTZ NOT NULL);
        CREATE TABLE IF NOT EXISTS runs (
            seq BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            run_id TEXT NOT NULL UNIQUE,
            run_key BYTEA NOT NULL UNIQUE,
            profile_id TEXT NOT NULL REFERENCES profiles (id),
            board TEXT NOT NULL,
            score BIGINT NOT NULL,
            waves INTEGER NOT NULL,
            game_version TEXT NOT NULL,
            played_at TIMESTAMPTZ NOT NULL,
            accepted_at TIMESTAMPTZ NOT NULL);
        CREATE TABLE IF NOT EXISTS replays (
            run_id TEXT PRIMARY KEY REFERENCES runs (run_id),
            body BYTEA NOT NULL);
        CREATE TABLE IF NOT EXISTS board_entries (
            board TEXT NOT NULL,
            profile_id TEXT NOT NULL REFERENCES profiles (id),
            score BIGINT NOT NULL,
            waves INTEGER NOT NULL,
            run_seq BIGINT NOT NULL,
            run_id TEXT NOT NULL REFERENCES runs (run_id),
            played_at TIMESTAMPTZ NOT NULL,
            PRIMARY KEY (board, profile_id));
        CREATE INDEX IF NOT EXISTS board_entries_by_rank ON board_entries (board, score DESC, run_seq);
        """;

    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    public override async Task CreateSchemaAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // The lock belongs to the transaction, so commit or rollback releases it. A second server
        // waits here until the first has committed, then finds the tables present; without the
        // wait, two simultaneous CREATE TABLE IF NOT EXISTS statements can collide and one fail.
        await using var take = Command(connection, "SELECT pg_advisory_xact_lock(@lock)", ("@lock", schemaLock));
        take.Transaction = transaction;
        await take.ExecuteNonQueryAsync(cancel);
        await using var schema = Command(connection, schemaSql);
        schema.Transaction = transaction;
        await schema.ExecuteNonQueryAsync(cancel);
        await transaction.CommitAsync(cancel);
    }

    public override ValueTask DisposeAsync() => dataSource.DisposeAsync();

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel) => await dataSource.OpenConnectionAsync(cancel);

    protected override bool IsUniqueViolation(DbException failure) =>
        failure is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };
}
