using System.Diagnostics;

namespace Brindlemark.Desktop.Tests;

/// <summary>The game's program started as a separate process, in a window under Xvfb when there is no display.</summary>
internal static class GameProcess
{
    public static (int exitCode, string output, string errors) Run(
        IReadOnlyList<string> args, bool inWindow, IReadOnlyDictionary<string, string>? environment = null, string? programFolder = null)
    {
        var program = Path.Combine(programFolder ?? AppContext.BaseDirectory, "Brindlemark.Desktop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (!inWindow || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = dotnet;
        }
        else
        {
            var xvfb = FindOnPath("xvfb-run");
            Assert.True(xvfb is not null, "No DISPLAY and no xvfb-run: install xvfb (scripts/setup.sh does) or run the tests on a desktop.");
            start.FileName = xvfb;
            foreach (var part in new[] { "-a", "-s", "-screen 0 1280x1280x24", dotnet })
            {
                start.ArgumentList.Add(part);
            }
        }

        start.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(true);
            Assert.Fail("The program did not finish within two minutes.");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    public static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
