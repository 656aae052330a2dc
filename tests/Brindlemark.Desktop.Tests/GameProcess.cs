using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brindlemark.Desktop.Tests;

/// <summary>
/// The real program in a process of its own, headless or in a window (under xvfb-run when there is no
/// display), which a test can signal as a desktop does and wait for.
/// </summary>
internal sealed partial class GameProcess : IDisposable
{
    public const int Hangup = 1;
    public const int Interrupt = 2;
    public const int Terminate = 15;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process started;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    private GameProcess(Process started)
    {
        this.started = started;
        output = started.StandardOutput.ReadToEndAsync();
        errors = started.StandardError.ReadToEndAsync();
    }

    public static GameProcess Start(bool inWindow, params string[] args) => Start(inWindow, new Dictionary<string, string>(), args);

    public static GameProcess Start(bool inWindow, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Start(inWindow, environment, AppContext.BaseDirectory, args);

    /// <summary>Runs the program in <paramref name="programFolder"/> (the test's own build by default) to its end.</summary>
    public static (int exitCode, string output, string errors) Run(
        IReadOnlyList<string> args, bool inWindow, IReadOnlyDictionary<string, string>? environment = null, string? programFolder = null)
    {
        using var game = Start(inWindow, environment ?? new Dictionary<string, string>(), programFolder ?? AppContext.BaseDirectory, [.. args]);
        game.WaitForExit();
        return (game.started.ExitCode, game.output.Result, game.errors.Result);
    }

    private static GameProcess Start(bool inWindow, IReadOnlyDictionary<string, string> environment, string programFolder, string[] args)
    {
        var program = Path.Combine(programFolder, "Brindlemark.Desktop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo { FileName = dotnet, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (inWindow && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            var xvfb = FindOnPath("xvfb-run");
            Assert.True(xvfb is not null, "No DISPLAY and no xvfb-run: install xvfb (scripts/setup.sh does) or run the tests on a desktop.");
            start.FileName = xvfb;
            foreach (var part in new[] { "-a", "-s", "-screen 0 1280x1280x24", dotnet })
            {
                start.ArgumentList.Add(part);
            }
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        start.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Waits until <paramref name="holds"/> is true, failing the test after two minutes.</summary>
    public static void WaitUntil(Func<bool> holds, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!holds())
        {
            Assert.True(clock.Elapsed < Patience, $"Waited two minutes for {what}.");
            Thread.Sleep(20);
        }
    }

    /// <summary>Sends <paramref name="signal"/> to the game itself, not to xvfb-run around it.</summary>
    public void Signal(int signal) => Assert.True(SendSignal(GamePid(), signal) == 0, $"Could not send signal {signal}: error {Marshal.GetLastPInvokeError()}.");

    /// <summary>Kills the game with SIGKILL and waits until it is gone.</summary>
    public void Kill()
    {
        Signal(9);
        WaitForExit();
    }

    /// <summary>The exit code, and everything the run printed (under xvfb-run its errors come on the output).</summary>
    public (int exitCode, string output) WaitForExit()
    {
        if (!started.WaitForExit(Patience))
        {
            started.Kill(true);
            Assert.Fail("The program did not finish within two minutes.");
        }

        return (started.ExitCode, output.Result + errors.Result);
    }

    public void Dispose()
    {
        if (!started.HasExited)
        {
            started.Kill(true);
            started.WaitForExit();
        }

        started.Dispose();
    }

    private int GamePid()
    {
        var pid = 0;
        WaitUntil(() => (pid = FindGame(started.Id)) != 0, "the game's process to start");
        return pid;
    }

    /// <summary>The process itself or the descendant that runs the game; 0 while there is none yet.</summary>
    private static int FindGame(int root)
    {
        var parents = new Dictionary<int, int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var pid) && ParentOf(folder) is { } parent)
            {
                parents[pid] = parent;
            }
        }

        foreach (var (pid, _) in parents)
        {
            var ancestor = pid;
            while (ancestor != root && parents.TryGetValue(ancestor, out var parent) && parent != ancestor)
            {
                ancestor = parent;
            }

            if (ancestor == root && RunsTheGame(pid))
            {
                return pid;
            }
        }

        return 0;
    }

    private static int? ParentOf(string processFolder)
    {
        try
        {
            // "pid (name) state ppid ...": the name may hold spaces and brackets, so read after the last ")".
            var stat = File.ReadAllText(Path.Combine(processFolder, "stat"));
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // The process ended meanwhile.
            return null;
        }
    }

    /// <summary>The .NET host running the game's program; xvfb-run names the program too, as an argument of its shell.</summary>
    private static bool RunsTheGame(int pid)
    {
        try
        {
            var args = File.ReadAllText($"/proc/{pid}/cmdline").Split('\0');
            return Path.GetFileNameWithoutExtension(args[0]) == "dotnet" && args.Any(arg => arg.EndsWith("Brindlemark.Desktop.dll", StringComparison.Ordinal));
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string? FindOnPath(string name)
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

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
