namespace Brindlemark.Desktop.Tests;

/// <summary>Command lines and scripts a careless or hostile user might give: each stops with exit code 2 and says why.</summary>
public sealed class HostileInputTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brindlemark-hostile-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_script_event_at_the_last_int_frame_is_refused_instead_of_running_no_frame()
    {
        // The valid first line makes the error prove that lines are counted from 1. Frames count
        // from 0, so reaching frame 2147483647 would take 2147483648 frames, one more than an int
        // holds.
        var script = Write("script.txt", "0 down 10 10\n2147483647 up 10 10\n");

        var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--scene", "gallery", "--script", script);

        Assert.Equal(2, exitCode);
        Assert.Contains("line 2: frame 2147483647 is past the last frame a run can reach (2147483646)", errors, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    [Fact]
    public void An_endless_or_huge_script_is_refused_after_reading_only_its_limit()
    {
        var huge = Path.Combine(_folder, "huge.txt");
        using (var file = File.Create(huge))
        {
            // Sets the length to 1 GiB, 32 times the limit, without writing any content.
            file.SetLength(1L << 30);
        }

        foreach (var script in new[] { "/dev/zero", huge })
        {
            // /dev/zero has no end, so reading it whole would never return; systems without it go
            // on to the huge file.
            if (!File.Exists(script))
            {
                continue;
            }

            var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--scene", "gallery", "--script", script);

            Assert.Equal(2, exitCode);
            Assert.Contains($"{script}: the script is larger than 32 MiB", errors, StringComparison.Ordinal);
            Assert.Empty(output);
        }
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("\t")]
    [InlineData(" \n ")]
    public void A_blank_data_folder_is_refused_and_the_players_real_folder_is_never_touched(string dataDir)
    {
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var userData = Path.Combine(_folder, "user-data");
        try
        {
            // The variable is process-wide, hence the restore in the finally block; a null
            // previous value removes it again. The folder is deliberately not created, so its
            // existence after the run would show that a blank name fell through to the default
            // location.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", userData);

            var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--scene", "gallery", "--frames", "2", "--data-dir", dataDir);

            Assert.Equal(2, exitCode);
            Assert.Contains("--data-dir needs a folder, not a blank name.", errors, StringComparison.Ordinal);
            Assert.Empty(output);
            Assert.False(Directory.Exists(userData));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused()
    {
        var file = Write("progress.json", "{}");

        var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--scene", "gallery", "--frames", "2", "--data-dir", file);

        Assert.Equal(2, exitCode);
        Assert.Contains($"--data-dir {file} is a file; give a folder (it is made when missing).", errors, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    [Fact]
    public void Control_characters_from_a_script_or_an_argument_are_never_echoed_raw()
    {
        // ESC ] 0; up to BEL sets a terminal's title, and the argument below holds a clear-screen
        // sequence and U+009B, the one-character form of ESC [. Echoed raw, they would act on the
        // user's terminal.
        var script = Write("script.txt", "7 \u001b]0;owned\u0007 1 2\n");

        var fromScript = CommandLineTests.Run("--headless", "--scene", "gallery", "--script", script);
        var fromArgument = CommandLineTests.Run("--\u001b[2J\u009b31m");

        Assert.Contains("unknown event \"\\u001B]0;owned\\u0007\"", fromScript.errors, StringComparison.Ordinal);
        Assert.Contains("Unknown option \"--\\u001B[2J\\u009B31m\"", fromArgument.errors, StringComparison.Ordinal);
        foreach (var errors in new[] { fromScript.errors, fromArgument.errors })
        {
            // IsControl also covers U+0080 to U+009F, so U+009B is caught; line ends are allowed
            // because the messages need them.
            Assert.DoesNotContain(errors, character => char.IsControl(character) && character is not '\n' and not '\r');
        }
    }

    [Fact]
    public void A_very_long_token_is_shortened_when_echoed()
    {
        var script = Write("script.txt", "7 " + new string('z', 100_000) + " 1 2\n");

        var (exitCode, _, errors) = CommandLineTests.Run("--headless", "--scene", "gallery", "--script", script);

        Assert.Equal(2, exitCode);
        // The limit holds for the whole error output, and the output itself is the failure
        // message.
        Assert.True(errors.Length < 500, errors);
        Assert.Contains("unknown event \"zzzzzzzz", errors, StringComparison.Ordinal);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
