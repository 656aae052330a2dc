using System.Data.Common;
using Npgsql;

namespace Brindlemark.Leaderboard.Tests.Server;

/// <summary>
/// The PostgreSQL server that tests/scripts/with-postgres.sh starts, named by its connection string in
/// BRINDLEMARK_TEST_POSTGRES. In CI its absence fails the tests that need it; elsewhere they are skipped.
/// </summary>
public static class TestPostgres
{
    public const string Variable = "BRINDLEMARK_TEST_POSTGRES";

    /// <summary>The admin connection string; skips the test when there is none and this is not CI.</summary>
    public static string Admin()
    {
        var connection = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(connection))
        {
            Assert.False(
                Environment.GetEnvironmentVariable("CI") == "true",
                $"{Variable} is not set: CI runs the tests through tests/scripts/with-postgres.sh, which starts PostgreSQL.");
            Skip.If(true, $"No PostgreSQL: run the tests through tests/scripts/with-postgres.sh (it sets {Variable}).");
        }

        return connection!;
    }

    /// <summary>A new empty database; its connection string.</summary>
    public static async Task<string> CreateDatabaseAsync()
    {
        var admin = Admin();
        var name = "leaderboard_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            await Execute(connection, $"CREATE DATABASE {name}");
        }

        return new NpgsqlConnectionStringBuilder(admin) { Database = name }.ToString();
    }

    public static async Task DropDatabaseAsync(string connectionString)
    {
        var name = new NpgsqlConnectionStringBuilder(connectionString).Database!;
        await using var connection = new NpgsqlConnection(Admin());
        await connection.OpenAsync();
        await Execute(connection, $"DROP DATABASE IF EXISTS {name} WITH (FORCE)");
    }

    private static async Task Execute(DbConnection connection, string sql)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }
}
