/*
 * Runs the queries and writes that both databases share, over four tables: profiles, runs, replays
 * and board_entries, the last holding one row per profile and board. Each public data method opens
 * its own connection through OpenAsync, builds its statement with Command and disposes both before
 * returning. AcceptRunAsync is the one that writes several tables, inside a single transaction.
 * The ranking order, score descending then run_seq ascending, is spelled out separately in
 * rankSql, TopAsync and AroundAsync; change it in all of them together, or a profile's rank will
 * disagree with the list it appears in.
 */
using System.Data.Common;
using System.Globalization;

namespace Brindlemark.Leaderboard.Storage;

/// <summary>
/// The store's SQL, which SQLite and PostgreSQL both speak; each database opens its own connections,
/// creates its own tables and names its own unique-key failure. Every value goes in as a parameter.
/// A board ranks by score, then by who reached it first (the run's sequence number).
/// </summary>
public abstract class SqlLeaderboardStore : ILeaderboardStore
{
    /// <summary>
    /// Carries the FROM and JOIN as well as the columns, so a caller adds just WHERE and what
    /// follows. TopAsync reads the columns by position, 0 for profile_id to 5 for run_id, so
    /// reordering them here means changing it too.
    /// </summary>
    private const string entryColumns =
        "e.profile_id, p.name, e.score, e.waves, e.played_at, e.run_id FROM board_entries e JOIN profiles p ON p.id = e.profile_id";

    /// <summary>
    /// Rank is one more than the number of entries ahead. With scores 500 (seq 3), 400 (seq 5) and
    /// 400 (seq 9), the last has two ahead and ranks 3; sequence numbers are unique, so no two
    /// entries share a rank. A profile without an entry yields no row at all, not rank 1.
    /// </summary>
    private const string rankSql =
        "SELECT 1 + (SELECT COUNT(*) FROM board_entries o WHERE o.board = me.board "
        + "AND (o.score > me.score OR (o.score = me.score AND o.run_seq < me.run_seq))) "
        + "FROM board_entries me WHERE me.board = @board AND me.profile_id = @profile";

    public abstract Task CreateSchemaAsync(CancellationToken cancel);

    public abstract ValueTask DisposeAsync();

    public async Task CreateProfileAsync(StoredProfile profile, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(
            connection,
            "INSERT INTO profiles (id, name, salt, secret_hash, created_at) VALUES (@id, @name, @salt, @hash, @created)",
            ("@id", profile.id),
            ("@name", profile.name),
            ("@salt", profile.salt),
            ("@hash", profile.secretHash),
            ("@created", profile.createdAt));
        // An id already in use breaks the primary key and surfaces as the provider's DbException;
        // it is not translated as a duplicate run is.
        await command.ExecuteNonQueryAsync(cancel);
    }

    public async Task<StoredProfile?> FindProfileAsync(string profileId, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, "SELECT id, name, salt, secret_hash, created_at FROM profiles WHERE id = @id", ("@id", profileId));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
        {
            return null;
        }

        // Positions follow the SELECT list above, so the two have to change together.
        return new StoredProfile(reader.GetString(0), reader.GetString(1), (byte[])reader[2], (byte[])reader[3], Utc(reader.GetDateTime(4)));
    }

    public async Task<KnownRun?> FindRunAsync(byte[] runKey, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, "SELECT run_id, profile_id, board, score FROM runs WHERE run_key = @key", ("@key", runKey));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        // run_key is unique in the table, so one read settles it: there is at most one match.
        if (!await reader.ReadAsync(cancel))
        {
            return null;
        }

        return new KnownRun(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3));
    }

    /// <summary>
    /// Writes in dependency order: the run first, because its seq goes into the board entry and the
    /// replay and entry refer to its run_id. An exception or cancellation before the commit leaves
    /// the transaction to be disposed uncommitted, which rolls everything back.
    /// </summary>
    public async Task<int> AcceptRunAsync(NewRun run, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        long seq;
        try
        {
            await using var insertRun = Command(
                connection,
                "INSERT INTO runs (run_id, run_key, profile_id, board, score, waves, game_version, played_at, accepted_at) "
                + "VALUES (@run, @key, @profile, @board, @score, @waves, @version, @played, @accepted) RETURNING seq",
                ("@run", run.runId),
                ("@key", run.runKey),
                ("@profile", run.profileId),
                ("@board", run.board),
                ("@score", run.score),
                ("@waves", run.waves),
                ("@version", run.gameVersion),
                ("@played", run.playedAt),
                ("@accepted", run.acceptedAt));
            // Command does not enlist what it builds, so each statement here is given the
            // transaction by hand; SQLite's provider refuses to execute a command without it while
            // one is open.
            insertRun.Transaction = transaction;
            seq = Convert.ToInt64(await insertRun.ExecuteScalarAsync(cancel), CultureInfo.InvariantCulture);
        }
        catch (DbException failure) when (IsUniqueViolation(failure))
        {
            // The unique key on runs decides between simultaneous submissions, even if both looked
            // with FindRunAsync first and found nothing. Other database failures, such as an
            // unknown profile, pass the filter by and reach the caller unchanged.
            throw new DuplicateRunException(failure);
        }

        await using (var insertReplay = Command(connection, "INSERT INTO replays (run_id, body) VALUES (@run, @body)", ("@run", run.runId), ("@body", run.replay)))
        {
            insertReplay.Transaction = transaction;
            await insertReplay.ExecuteNonQueryAsync(cancel);
        }

        // The entry keeps the profile's best: an equal score later does not move it.
        await using (var upsert = Command(
            connection,
            "INSERT INTO board_entries (board, profile_id, score, waves, run_seq, run_id, played_at) "
            + "VALUES (@board, @profile, @score, @waves, @seq, @run, @played) "
            + "ON CONFLICT (board, profile_id) DO UPDATE SET score = excluded.score, waves = excluded.waves, "
            + "run_seq = excluded.run_seq, run_id = excluded.run_id, played_at = excluded.played_at "
            + "WHERE excluded.score > board_entries.score",
            ("@board", run.board),
            ("@profile", run.profileId),
            ("@score", run.score),
            ("@waves", run.waves),
            ("@seq", seq),
            ("@run", run.runId),
            ("@played", run.playedAt)))
        {
            // With a kept best of 900, a run of 850 changes no row here, though the run and its
            // replay are still kept. A run of 950 replaces the whole entry, run_seq included, so
            // the profile then stands behind others who reached 950 earlier.
            upsert.Transaction = transaction;
            await upsert.ExecuteNonQueryAsync(cancel);
        }

        // Read inside the transaction so that it sees the entry just written. It is the rank of
        // the profile's best, which may come from an earlier run than this one.
        var rank = await RankAsync(connection, transaction, run.board, run.profileId, cancel);
        await transaction.CommitAsync(cancel);
        // The upsert either inserted an entry or met an existing one, so a null rank means a
        // broken rule, not an ordinary answer.
        return rank ?? throw new InvalidOperationException("The board entry written a moment ago is missing.");
    }

    public async Task<int?> RankAsync(string board, string profileId, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        return await RankAsync(connection, null, board, profileId, cancel);
    }

    /// <summary>
    /// A board without entries gives an empty list, whereas AroundAsync answers null for a profile
    /// that has none.
    /// </summary>
    public async Task<IReadOnlyList<BoardEntry>> TopAsync(string board, int count, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(
            connection,
            $"SELECT {entryColumns} WHERE e.board = @board ORDER BY e.score DESC, e.run_seq LIMIT @take",
            ("@board", board),
            ("@take", count));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        List<BoardEntry> entries = [];
        while (await reader.ReadAsync(cancel))
        {
            // Counting rows gives the rank because the query starts at the top of the board and
            // skips nothing; adding an offset would break this.
            entries.Add(new BoardEntry(
                entries.Count + 1,
                reader.GetString(0),
                reader.GetString(1),
                reader.GetInt64(2),
                reader.GetInt32(3),
                Utc(reader.GetDateTime(4)),
                reader.GetString(5)));
        }

        return entries;
    }

    public async Task<IReadOnlyList<BoardEntry>?> AroundAsync(string board, string profileId, int reach, CancellationToken cancel)
    {
        // One statement, so the profile's place and its neighbours come from the same moment.
        await using var connection = await OpenAsync(cancel);
        // Places are numbered over the whole board before the neighbours are picked. With reach 2,
        // place 5 gets places 3 to 7, and place 1 gets 1 to 3, since there is nothing above it.
        await using var command = Command(
            connection,
            "WITH ranked AS (SELECT e.profile_id, e.score, e.waves, e.played_at, e.run_id, "
            + "ROW_NUMBER() OVER (ORDER BY e.score DESC, e.run_seq) AS place FROM board_entries e WHERE e.board = @board), "
            + "mine AS (SELECT place FROM ranked WHERE profile_id = @profile) "
            + "SELECT r.place, r.profile_id, p.name, r.score, r.waves, r.played_at, r.run_id "
            + "FROM ranked r JOIN mine m ON r.place BETWEEN m.place - @reach AND m.place + @reach "
            + "JOIN profiles p ON p.id = r.profile_id ORDER BY r.place",
            ("@board", board),
            ("@profile", profileId),
            ("@reach", reach));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        List<BoardEntry> entries = [];
        while (await reader.ReadAsync(cancel))
        {
            entries.Add(new BoardEntry(
                Convert.ToInt32(reader.GetValue(0), CultureInfo.InvariantCulture),
                reader.GetString(1),
                reader.GetString(2),
                reader.GetInt64(3),
                reader.GetInt32(4),
                Utc(reader.GetDateTime(5)),
                reader.GetString(6)));
        }

        // With a reach of zero or more the profile's own row is in the result, so no rows means it
        // has no entry on this board.
        return entries.Count == 0 ? null : entries;
    }

    public async Task<byte[]?> ReplayAsync(string runId, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, "SELECT body FROM replays WHERE run_id = @run", ("@run", runId));
        // No matching row makes the scalar null, and the cast passes that on as null.
        return await command.ExecuteScalarAsync(cancel) as byte[];
    }

    /// <summary>An open connection with the database's settings for this store.</summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>
    /// Tells a broken unique key from other database failures; AcceptRunAsync uses it as its
    /// exception filter.
    /// </summary>
    protected abstract bool IsUniqueViolation(DbException failure);

    /// <summary>
    /// Binds each value by name, including the leading @ as written in the SQL. The caller owns the
    /// command: it disposes it and sets its transaction if one is open.
    /// </summary>
    protected static DbCommand Command(DbConnection connection, string sql, params (string name, object value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    /// <summary>
    /// Relabels the value without shifting it: 12:00 stays 12:00. SQLite's text dates carry no
    /// zone, so the times handed to this store have to be UTC already.
    /// </summary>
    private static DateTime Utc(DateTime stored) => DateTime.SpecifyKind(stored, DateTimeKind.Utc);

    private static async Task<int?> RankAsync(DbConnection connection, DbTransaction? transaction, string board, string profileId, CancellationToken cancel)
    {
        await using var command = Command(connection, rankSql, ("@board", board), ("@profile", profileId));
        command.Transaction = transaction;
        var rank = await command.ExecuteScalarAsync(cancel);
        // No row means no entry. COUNT comes back as a 64-bit number, hence the conversion.
        return rank is null or DBNull ? null : Convert.ToInt32(rank, CultureInfo.InvariantCulture);
    }
}
