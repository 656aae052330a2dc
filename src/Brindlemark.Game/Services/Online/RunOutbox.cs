using Brindlemark.Game.Replays;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Services.Online;

/// <summary>
/// Runs waiting to be sent ("outbox" in the replays folder), each a copy of its kept replay under the same
/// name, written whole and then moved into place; and the reasons of the runs the server refused
/// ("refused", one text file a run), which are never sent again.
/// </summary>
public sealed class RunOutbox(string replaysFolder)
{
    public const string OutboxName = "outbox";
    public const string RefusedName = "refused";

    private const int maxReasonBytes = 4096;

    private readonly StoreFiles files = new();

    public string folder { get; } = Path.Combine(replaysFolder, OutboxName);

    public string refusedFolder { get; } = Path.Combine(replaysFolder, RefusedName);

    public void Add(ShelvedReplay shelved)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Path.GetFileName(shelved.path));
        var temporary = path + ".tmp";
        // What a crash left half written is written again.
        File.Delete(temporary);
        files.WriteNew(temporary, ReplayFile.Write(shelved.replay));
        files.Move(temporary, path);
        _ = files.SyncFolder(folder);
    }

    /// <summary>The waiting runs' files, oldest name first.</summary>
    public IReadOnlyList<string> Pending() =>
        Directory.Exists(folder) ? [.. Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal)] : [];

    public void Sent(string pending) => File.Delete(pending);

    /// <summary>Keeps the server's reason beside the run's name and takes the run out of the outbox.</summary>
    public void Refused(string pending, string reason)
    {
        Directory.CreateDirectory(refusedFolder);
        var path = ReasonPath(pending);
        var temporary = path + ".tmp";
        // What a crash left half written is written again.
        File.Delete(temporary);
        files.WriteNew(temporary, System.Text.Encoding.UTF8.GetBytes(reason));
        files.Move(temporary, path);
        _ = files.SyncFolder(refusedFolder);
        File.Delete(pending);
    }

    /// <summary>Why the server refused the run kept in <paramref name="replayPath"/>; null when it did not.</summary>
    public string? RefusalOf(string replayPath)
    {
        var path = ReasonPath(replayPath);
        return File.Exists(path) ? System.Text.Encoding.UTF8.GetString(BoundedFile.ReadRegularFileAtMost(path, maxReasonBytes)) : null;
    }

    /// <summary>Whether the run kept in <paramref name="replayPath"/> still waits to be sent.</summary>
    public bool IsPending(string replayPath) => File.Exists(Path.Combine(folder, Path.GetFileName(replayPath)));

    private string ReasonPath(string replayPath) => Path.Combine(refusedFolder, Path.GetFileNameWithoutExtension(replayPath) + ".txt");
}
