/*
 * Runs the leaderboard program as a child process and learns its address from what it prints. Both
 * output streams feed one local function, which keeps each line and completes a task when the
 * announcement comes; an early exit fails the same task, and the wait ends after 60 seconds. An
 * instance therefore exists only for a server that has announced itself. Its owner must dispose
 * it, which kills a server still running.
 */
using System.Diagnostics;

namespace Brindlemark.Leaderboard.Tests.Server;

/// <summary>The server as its own program, started as a player's machine would reach it, so that it can be killed.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string announcement = "Leaderboard at ";

    private readonly Process process;

    private ServerProcess(Process process, string url)
    {
        this.process = process;
        this.url = url;
    }

    public string url { get; }

    /// <summary>Starts the server with <paramref name="arguments"/> on a free port and waits until it says where it listens.</summary>
    public static async Task<ServerProcess> StartAsync(IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brindlemark.Leaderboard.dll"));
        start.ArgumentList.Add("--port");
        // Port 0 lets the system pick a free port, so the real one is known only from the
        // announcement.
        start.ArgumentList.Add("0");
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start)!;
        // Without this option the waiting code could continue on the thread that delivers the
        // output and hold up later lines.
        var announced = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        List<string> lines = [];
        void Take(string? line)
        {
            // Null marks the end of a stream, not an empty line.
            if (line is null)
            {
                return;
            }

            // The two streams can deliver lines at the same time from different threads, so the
            // list is locked here and where it is joined.
            lock (lines)
            {
                lines.Add(line);
            }

            if (line.StartsWith(announcement, StringComparison.Ordinal))
            {
                announced.TrySetResult(line[announcement.Length..]);
            }
        }

        process.OutputDataReceived += (_, line) => Take(line.Data);
        process.ErrorDataReceived += (_, line) => Take(line.Data);
        // Both streams are read for as long as the process runs; a full pipe would block the
        // server at its next write.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.EnableRaisingEvents = true;
        // An exit after the announcement changes nothing, because the task is already complete.
        process.Exited += (_, _) => announced.TrySetException(new InvalidOperationException("The server ended before it listened."));
        try
        {
            return new ServerProcess(process, await announced.Task.WaitAsync(TimeSpan.FromSeconds(60)));
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            process.Kill();
            lock (lines)
            {
                throw new InvalidOperationException("The server did not start: " + string.Join('\n', lines), failure);
            }
        }
    }

    /// <summary>SIGKILL: no shutdown of any kind.</summary>
    public void Kill()
    {
        process.Kill();
        // Kill returns before the process is gone; the wait lets a caller reuse its data file
        // straight afterwards.
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }
}
