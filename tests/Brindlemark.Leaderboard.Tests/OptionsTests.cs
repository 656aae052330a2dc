/*
 * Calls LeaderboardOptions.Parse directly, without starting a server, and reads the pair it
 * returns. A valid command line gives options and no error, a mistake gives an error and no
 * options, and a request for help gives neither.
 */
using System.Net;

namespace Brindlemark.Leaderboard.Tests;

/// <summary>The server's command line: what each option sets, and what a mistake says.</summary>
public sealed class OptionsTests
{
    [Fact]
    public void Without_options_the_server_listens_on_this_machine_only_and_keeps_a_sqlite_file_in_the_data_folder()
    {
        var (options, error) = LeaderboardOptions.Parse([]);

        Assert.Null(error);
        Assert.Equal(IPAddress.Loopback, options!.host);
        Assert.Equal(LeaderboardOptions.DefaultPort, options.port);
        Assert.Null(options.postgres);
        Assert.Equal("leaderboard.db", Path.GetFileName(options.dataFile));
        Assert.Equal(Environment.ProcessorCount, options.workers);
        // Both defaults follow the machine: with 8 processors there are 8 workers and a queue of
        // 32.
        Assert.Equal(4 * Environment.ProcessorCount, options.queueLength);
    }

    [Fact]
    public void Every_option_sets_its_value()
    {
        var (options, error) = LeaderboardOptions.Parse(
            ["--port", "6000", "--host", "::1", "--data", "board.db", "--postgres", "Host=/tmp/pg", "--submissions-per-minute", "3",
             "--profiles-per-minute", "4", "--workers", "2", "--queue", "0"]);

        Assert.Null(error);
        // The relative board.db comes back as a full path, resolved against the current directory.
        // A queue of 0 is accepted, although 0 workers is refused below.
        Assert.Equal(
            (6000, IPAddress.IPv6Loopback, Path.GetFullPath("board.db"), "Host=/tmp/pg", 3, 4, 2, 0),
            (options!.port, options.host, options.dataFile, options.postgres, options.submissionsPerMinute, options.profilesPerMinute, options.workers, options.queueLength));
    }

    [Theory]
    [InlineData("--port", "65536", "--port wants a whole number from 0 to 65535")]
    [InlineData("--port", "-1", "--port wants a whole number")]
    [InlineData("--host", "example.org", "--host wants an IP address")]
    [InlineData("--workers", "0", "--workers wants a whole number from 1")]
    [InlineData("--colour", "red", "Unknown option \"--colour\"")]
    [InlineData("--data", null, "--data needs a value")]
    public void A_mistake_says_which_option_and_why(string name, string? value, string says)
    {
        // A null value stands for an option given last with nothing after it. Only the start of
        // each message is compared, so a row may leave out its end.
        var (options, error) = LeaderboardOptions.Parse(value is null ? [name] : [name, value]);

        Assert.Null(options);
        Assert.StartsWith(says, error);
    }

    [Fact]
    public void Help_asks_for_the_usage()
    {
        // Both parts being null is how a caller tells help from a mistake, and it holds even after
        // a valid option.
        Assert.Equal((null, null), LeaderboardOptions.Parse(["--port", "1", "--help"]));
    }
}
