/*
 * Starts the built program as a child process with no usable display and checks its exit code,
 * messages and empty standard output. A child is used so that the display variables can be changed
 * without touching the test process. On systems other than Linux the test returns at once and
 * passes without checking anything.
 */
using System.Diagnostics;

namespace Brindlemark.Desktop.Tests;

/// <summary>The program started for a window where there is none: a message and exit code 1, never a crash.</summary>
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null, "There is no display to open a window on (DISPLAY is not set).")]
    [InlineData(":4711", "The display \":4711\" (DISPLAY) cannot be reached.")]
    public async Task Without_a_display_the_game_says_so_and_how_to_run_instead(string? display, string message)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brindlemark.Desktop.dll"));
        foreach (var arg in new[] { "--scene", "gallery", "--frames", "2" })
        {
            start.ArgumentList.Add(arg);
        }

        // The child's environment begins as a copy of this process's, so both variables are
        // removed first; otherwise a developer's own X or Wayland session would open a window.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(start)!;
        // Reading errors starts before output is awaited, because a child that fills an unread
        // pipe blocks and would never close the other one.
        var errorsRead = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        var errors = await errorsRead;
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(timeout.Token);

        Assert.Equal(1, process.ExitCode);
        Assert.Contains(message, errors, StringComparison.Ordinal);
        Assert.Contains("use --headless, or run the game under xvfb-run", errors, StringComparison.Ordinal);
        Assert.Empty(output);
    }
}
