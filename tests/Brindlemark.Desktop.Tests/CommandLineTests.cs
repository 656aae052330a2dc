using Brindlemark.Desktop.Cli;
using Brindlemark.Game.Services.Online;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option \"--bogus\".")]
    [InlineData(new[] { "--frames" }, "--frames needs a whole number.")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number, not \"ten\".")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1, not 0.")]
    [InlineData(new[] { "--lang", "3" }, "--lang must be from 0 to 2, not 3.")]
    [InlineData(new[] { "--stage", "44" }, "--stage must be from 0 to 43, not 44.")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice.")]
    [InlineData(new[] { "--scene" }, "--scene needs a value.")]
    [InlineData(new[] { "--cloud-dir" }, "--cloud-dir needs a value.")]
    [InlineData(new[] { "--dev", "--dev" }, "--dev is given twice.")]
    [InlineData(new[] { "--scene", "--headless" }, "--scene needs a value.")]
    [InlineData(new[] { "--headless", "true" }, "Unknown option \"true\".")]
    [InlineData(new[] { "--scene", "nowhere" }, "No scene is named \"nowhere\".")]
    [InlineData(new[] { "--scene", "lobby", "--stage", "3" }, "--stage starts a battle; leave out --scene lobby, or use --scene ingame.")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N or --script FILE to know when to stop.")]
    [InlineData(new[] { "--headless", "--frames", "5", "--screenshot", "x.png" }, "--screenshot needs a window; leave out --headless.")]
    [InlineData(new[] { "--screenshot", "picture.jpg" }, "--screenshot writes a PNG; give a file name ending in .png, not \"picture.jpg\".")]
    [InlineData(new[] { "--screenshot", "/no/such/folder/x.png" }, "The folder of --screenshot /no/such/folder/x.png does not exist.")]
    [InlineData(new[] { "--headless", "--script", "/no/such/script.txt" }, "Cannot read the script /no/such/script.txt")]
    [InlineData(new[] { "--leaderboard", "ftp://boards.example/" }, "--leaderboard needs the server's http or https address")]
    [InlineData(new[] { "--leaderboard", "file:///etc/passwd" }, "--leaderboard needs the server's http or https address")]
    [InlineData(new[] { "--leaderboard", "boards.example" }, "--leaderboard needs the server's http or https address")]
    [InlineData(new[] { "--leaderboard", "http://me:password@boards.example/" }, "--leaderboard needs the server's http or https address")]
    public void Bad_arguments_stop_before_the_run_with_exit_code_2_and_say_why(string[] args, string message)
    {
        var (exitCode, output, errors) = Run(args);

        Assert.Equal(2, exitCode);
        // Looks for the message inside the error text, so more text around it does not fail a row.
        Assert.Contains(message, errors, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    public static readonly TheoryData<string[]> Plain = new()
    {
        Array.Empty<string>(),
        new[] { "--stage", "0" },
        new[] { "--stage", "43", "--seed", "2147483647", "--lang", "2" },
        new[] { "--seed", "-7", "--frames", "+3" },
        new[] { "--headless", "--frames", "5", "--scene", "gallery", "--no-ads", "--dev" },
        new[] { "--no-sound", "--frames", "5" },
        new[] { "--leaderboard", "https://boards.example/brindlemark", "--frames", "5" },
        new[] { "--data-dir", "saves here", "--cloud-dir", "c:/cloud", "--screenshot", "a.png", "--script", "s.txt", "--record", "r.txt" },
    };

    [Theory]
    [MemberData(nameof(Plain))]
    public void Plain_arguments_read_without_the_parser_mean_what_the_parser_reads(string[] args)
    {
        // The options are compared as a whole, so a difference in one value fails the row.
        Assert.Equal(CommandLine.ReadWithParser(args), CommandLine.Parse(args));
    }

    [Fact]
    public void A_script_that_cannot_be_read_names_its_bad_line_and_runs_no_frame()
    {
        var script = Path.GetTempFileName();
        try
        {
            File.WriteAllText(script, "# fine\n3 down 10 10\n4 tap 10 10\n");

            var (exitCode, output, errors) = Run("--headless", "--scene", "gallery", "--script", script);

            Assert.Equal(2, exitCode);
            Assert.Contains($"{script}: line 3: unknown event \"tap\" (expected down, move, up, key or wheel)", errors, StringComparison.Ordinal);
            Assert.Empty(output);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var (exitCode, output, _) = Run("--help");

        Assert.Equal(0, exitCode);
        foreach (var option in new[] { "--scene", "--stage", "--seed", "--lang", "--data-dir", "--frames", "--screenshot", "--headless", "--script", "--record", "--cloud-dir", "--no-ads", "--no-sound", "--dev" })
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("--scene ", new[] { "lobby", "ingame", "gallery" })]
    [InlineData("--lang ", new[] { "0", "1", "2" })]
    [InlineData("--da", new[] { "--data-dir" })]
    public void Shell_completion_offers_the_options_and_their_values(string line, string[] offered)
    {
        // The suggest directive carries the cursor's place, here the end of the line: after
        // --scene and a space (8) the values are due, after --da (4) the option's name.
        var (exitCode, output, _) = Run($"[suggest:{line.Length}]", line);

        Assert.Equal(0, exitCode);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The offered words must be among the lines; others may be there as well.
        Assert.Superset(offered.ToHashSet(), lines.ToHashSet());
    }

    [Fact]
    public void An_argument_naming_a_file_with_at_is_not_read_as_more_arguments()
    {
        var file = Path.GetTempFileName();
        try
        {
            // Read as arguments, these lines would ask for a headless run of one frame, so a file
            // that was expanded would not end in exit code 2.
            File.WriteAllText(file, "--headless\n--frames\n1\n");

            var (exitCode, output, errors) = Run("@" + file);

            Assert.Equal(2, exitCode);
            Assert.Contains($"Unknown option \"@{file}\".", errors, StringComparison.Ordinal);
            Assert.Empty(output);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_leaderboard_given_once_is_kept_in_the_store_for_later_runs()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-leaderboard-option-").FullName;
        try
        {
            var (exitCode, _, errors) = Run("--headless", "--frames", "1", "--data-dir", folder, "--leaderboard", "http://127.0.0.1:5080");

            Assert.True(exitCode == 0, errors);
            var store = new FileSaveStore(folder);
            Assert.Equal("http://127.0.0.1:5080/", store.LoadString(LeaderboardAddress.StoreKey));
            Assert.Equal(new Uri("http://127.0.0.1:5080/"), LeaderboardAddress.Remembered(store));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Gives the program two writers made for this call and reads them once it has returned, so one
    /// run's text does not mix with another's.
    /// </summary>
    internal static (int exitCode, string output, string errors) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var exitCode = DesktopProgram.Run(args, output, errors);
        return (exitCode, output.ToString(), errors.ToString());
    }
}
