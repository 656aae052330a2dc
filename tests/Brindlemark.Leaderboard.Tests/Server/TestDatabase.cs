/*
 * Gives one test a database to itself and removes it afterwards. CreateAsync makes a temporary
 * folder and, for PostgreSQL, a new database as well; from then on a null postgres means SQLite
 * for the arguments, the connection and the clean-up. RowsAsync opens its own connection beside
 * the server's, so tests see what is stored and not what the server answers.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Brindlemark.Leaderboard.Tests.Server;

/// <summary>A fresh database of either kind for one test, read directly to see what the server kept.</summary>
public sealed class TestDatabase : IAsyncDisposable
{
    private readonly string folder;

    private TestDatabase(Backend backend, string folder, string? postgres)
    {
        this.backend = backend;
        this.folder = folder;
        this.postgres = postgres;
    }

    public Backend backend { get; }

    public string sqliteFile => Path.Combine(folder, "leaderboard.db");

    public string? postgres { get; }

    public static async Task<TestDatabase> CreateAsync(Backend backend)
    {
        // The folder is made for both kinds, so disposal can delete it without asking which one
        // this is.
        var folder = Directory.CreateTempSubdirectory("brindlemark-leaderboard-").FullName;
        var postgres = backend == Backend.Postgres ? await TestPostgres.CreateDatabaseAsync() : null;
        return new TestDatabase(backend, folder, postgres);
    }

    /// <summary>
    /// The high submission limit keeps tests that send many runs from being refused for their
    /// number.
    /// </summary>
    public LeaderboardOptions Options() => new() { port = 0, dataFile = sqliteFile, postgres = postgres, submissionsPerMinute = 10_000, workers = 2 };

    /// <summary>The server's own command-line options for this database.</summary>
    public IReadOnlyList<string> Arguments() => postgres is null ? ["--data", sqliteFile] : ["--postgres", postgres];

    /// <summary>Every row a query returns, each as its column values.</summary>
    public async Task<List<object[]>> RowsAsync(string sql)
    {
        // Read-only mode fails on a missing file where the default would create an empty one. With
        // pooling off, closing the connection releases the file, so the folder can be deleted.
        await using DbConnection connection = postgres is null
            ? new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = sqliteFile, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString())
            : new NpgsqlConnection(postgres);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await using var reader = await command.ExecuteReaderAsync();
        List<object[]> rows = [];
        while (await reader.ReadAsync())
        {
            // GetValues fills the array it is given, so each row needs a new one; a shared array
            // would leave every row showing the last.
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }

        return rows;
    }

    public async ValueTask DisposeAsync()
    {
        if (postgres is not null)
        {
            // The drop is forced, so connections still open to the database do not block it.
            await TestPostgres.DropDatabaseAsync(postgres);
        }

        Directory.Delete(folder, recursive: true);
    }
}
