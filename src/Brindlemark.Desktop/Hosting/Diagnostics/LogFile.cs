using System.Runtime.InteropServices;
using System.Text;
using Brindlemark.Desktop.Cli;
using Brindlemark.Platform.Services;

namespace Brindlemark.Desktop.Hosting.Diagnostics;

/// <summary>
/// The program's log: one line an event with its time, at most <see cref="MaxBytes"/>, the lines
/// before that kept once as log.1.txt. Lines come from any thread. A log that cannot be written says
/// so once on the error stream and writes nothing more; the game goes on.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long MaxBytes = 1024 * 1024;

    private readonly Lock gate = new();
    private readonly SystemClock clock = new();
    private readonly TextWriter errors;
    private FileStream? stream;

    private LogFile(string path, TextWriter errors)
    {
        this.path = path;
        this.errors = errors;
    }

    public string path { get; }

    /// <summary>The earlier lines, once the log was full.</summary>
    public string previousPath => Path.ChangeExtension(path, ".1.txt");

    /// <summary>The log in <paramref name="folder"/>, made when missing, with a first line naming this run; null when it cannot be written.</summary>
    public static LogFile? Open(string folder, TextWriter errors)
    {
        var log = new LogFile(Path.Combine(folder, LogLocation.FileName), errors);
        try
        {
            Directory.CreateDirectory(folder);
            log.OpenStream();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.GiveUp(failure);
            return null;
        }

        log.WriteLine($"Brindlemark {GameVersion.text} started on {RuntimeInformation.OSDescription}");
        return log;
    }

    public void WriteLine(string line)
    {
        var text = Encoding.UTF8.GetBytes($"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {line}{Environment.NewLine}");
        lock (gate)
        {
            if (stream is null)
            {
                return;
            }

            try
            {
                if (stream.Length + text.Length > MaxBytes && stream.Length > 0)
                {
                    Rotate();
                }

                stream.Write(text);
                // Handed to the system at once: a crash right after still leaves the line.
                stream.Flush();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                GiveUp(failure);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private void OpenStream()
    {
        // Other copies of the game may write the same log; each appends whole lines.
        stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length >= MaxBytes)
        {
            Rotate();
        }
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        File.Move(path, previousPath, true);
        stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    private void GiveUp(Exception failure)
    {
        stream?.Dispose();
        stream = null;
        errors.WriteLine($"The log file {path} cannot be written ({failure.Message}); the game goes on without it.");
    }
}
