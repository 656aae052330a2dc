/*
 * Turns the command line into the settings that LeaderboardServer.Build reads. Parse starts from
 * the property defaults and replaces one property for each name and value pair, stopping at the
 * first error. The record is immutable, so each step makes a changed copy, and an option given
 * twice keeps its last value.
 */
using System.Globalization;
using System.Net;

namespace Brindlemark.Leaderboard;

/// <summary>How a server is set up: where it listens, where it keeps its scores, and its limits.</summary>
public sealed record LeaderboardOptions
{
    public const int DefaultPort = 5080;

    /// <summary>
    /// The defaults in this text are typed by hand; a change to a property's default or to an
    /// option in Parse has to be repeated here.
    /// </summary>
    public const string Usage =
        "Usage: Brindlemark.Leaderboard [--port N] [--host ADDRESS] [--data FILE | --postgres CONNECTION]\n"
        + "                             [--submissions-per-minute N] [--workers N] [--queue N]\n"
        + "  --port N                    port to listen on (default 5080; 0 picks a free one)\n"
        + "  --host ADDRESS              address to listen on (default 127.0.0.1, this machine only)\n"
        + "  --data FILE                 the SQLite file (default: leaderboard.db in the user's Brindlemark data folder)\n"
        + "  --postgres CONNECTION       keep the scores in PostgreSQL instead (an Npgsql connection string;\n"
        + "                              leave the password out and set PGPASSWORD or ~/.pgpass)\n"
        + "  --submissions-per-minute N  runs one profile may submit a minute (default 10)\n"
        + "  --workers N                 runs verified at once (default: one per core)\n"
        + "  --queue N                   runs waiting for a worker before the server answers busy (default 4 per worker)\n"
        + "  --profiles-per-minute N     profiles one address may create a minute (default 30)";

    /// <summary>
    /// Loopback keeps the server reachable from this machine alone until --host says otherwise.
    /// </summary>
    public IPAddress host { get; init; } = IPAddress.Loopback;

    public int port { get; init; } = DefaultPort;

    /// <summary>The SQLite file; unused when <see cref="postgres"/> is set.</summary>
    public string dataFile { get; init; } = DefaultDataFile();

    /// <summary>
    /// Null selects the SQLite file. Any value selects PostgreSQL, even when --data was given too.
    /// </summary>
    public string? postgres { get; init; }

    public int submissionsPerMinute { get; init; } = 10;

    public int profilesPerMinute { get; init; } = 30;

    /// <summary>
    /// Counts logical processors, so a machine with hyper-threading gets more than one worker per
    /// physical core.
    /// </summary>
    public int workers { get; init; } = Environment.ProcessorCount;

    /// <summary>Runs that may wait for a worker; null means four per worker.</summary>
    public int? queue { get; init; }

    /// <summary>
    /// Worked out on each read, so the order of --workers and --queue does not matter: 8 workers
    /// give 32 places, while an explicit --queue 0 stays 0 because only null is replaced.
    /// </summary>
    public int queueLength => queue ?? (4 * workers);

    /// <summary>The options of a command line; null options with no error mean the help was asked for.</summary>
    public static (LeaderboardOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var options = new LeaderboardOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Help ends the parsing at once, whatever follows it, but a mistake earlier on the
            // line is reported instead. It is recognised only where an option's name is expected:
            // "--data --help" names a file.
            if (name is "--help" or "-h")
            {
                return (null, null);
            }

            // Every option left takes a value, so a lone last word is refused here, even an
            // unknown one, before its name is looked at.
            if (i + 1 >= args.Count)
            {
                return (null, $"{name} needs a value.");
            }

            // Steps past the value, so that the loop's own increment lands on the next name.
            var value = args[++i];
            string? error = null;
            switch (name)
            {
                case "--port":
                    // Zero is in range: the system then picks a free port, which
                    // LeaderboardServer.Address reports after the start.
                    options = options with { port = Number(name, value, 0, 65535, ref error) };
                    break;
                case "--host":
                    if (IPAddress.TryParse(value, out var address))
                    {
                        options = options with { host = address };
                    }
                    else
                    {
                        error = $"--host wants an IP address, not \"{value}\".";
                    }

                    break;
                case "--data":
                    // Fixes a relative path against the current directory now, so a later change
                    // of directory cannot move the file.
                    options = options with { dataFile = Path.GetFullPath(value) };
                    break;
                case "--postgres":
                    options = options with { postgres = value };
                    break;
                case "--submissions-per-minute":
                    options = options with { submissionsPerMinute = Number(name, value, 1, 100_000, ref error) };
                    break;
                case "--profiles-per-minute":
                    options = options with { profilesPerMinute = Number(name, value, 1, 100_000, ref error) };
                    break;
                case "--workers":
                    options = options with { workers = Number(name, value, 1, 1024, ref error) };
                    break;
                case "--queue":
                    options = options with { queue = Number(name, value, 0, 1_000_000, ref error) };
                    break;
                default:
                    error = $"Unknown option \"{name}\".";
                    break;
            }

            // One check after the switch serves all the cases; the options built so far are
            // dropped along with the bad value.
            if (error is not null)
            {
                return (null, error);
            }
        }

        return (options, null);
    }

    /// <summary>
    /// Reads digits only, with no sign, space or separator, and then checks both bounds: for
    /// --port, "0" and "65535" pass, while "-1", "+80" and "65536" set the error.
    /// </summary>
    private static int Number(string name, string value, int least, int most, ref string? error)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most)
        {
            return number;
        }

        error = $"{name} wants a whole number from {least} to {most}, not \"{value}\".";
        // Just fills the return value; Parse discards the options once error is set.
        return least;
    }

    private static string DefaultDataFile() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Brindlemark", "leaderboard.db");
}
