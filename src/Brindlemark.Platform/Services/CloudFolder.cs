using System.Text.RegularExpressions;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Services;

/// <summary>
/// Saved-game snapshots kept as files in one folder, which the player may point at a folder that a sync
/// tool carries to other machines. A snapshot is the file of its name holding exactly its bytes, with its
/// description in "NAME.description" beside it. Commits write temporary files of their own, flush them
/// to disk and move them over the old ones, so a crash mid-commit leaves the previous copy whole. The calls block on
/// the disk: callers run them off the frame loop. Failures come back as statuses, never as exceptions.
/// </summary>
public sealed partial class CloudFolder(string folder)
{
    public const string DescriptionSuffix = ".description";
    private const string TempSuffix = ".tmp";
    private const string ProbeFileName = ".write-probe";

    public string folder { get; } = Path.GetFullPath(folder);

    /// <summary>Creates the folder when needed and proves it can be written.</summary>
    public bool TryPrepare()
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ProbeFileName);
            ExclusiveFile.Write(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return false;
        }
    }

    /// <summary>
    /// The snapshot's metadata. A snapshot never committed opens empty; a folder that has gone since the
    /// sign-in is not made again, so the failure shows instead of a save into nowhere.
    /// </summary>
    public (SavedGameStatus status, SnapshotMetadata? snapshot) Open(string name)
    {
        if (!IsSnapshotName(name))
        {
            return (SavedGameStatus.BadInputError, null);
        }

        try
        {
            if (!Directory.Exists(folder))
            {
                return (SavedGameStatus.InternalError, null);
            }

            var descriptionPath = DescriptionPath(name);
            var description = File.Exists(descriptionPath) ? File.ReadAllText(descriptionPath) : string.Empty;
            return (SavedGameStatus.Success, new SnapshotMetadata(name, description));
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return (SavedGameStatus.InternalError, null);
        }
    }

    public (SavedGameStatus status, byte[] data) Read(SnapshotMetadata snapshot)
    {
        if (!IsSnapshotName(snapshot.name))
        {
            return (SavedGameStatus.BadInputError, []);
        }

        try
        {
            if (!Directory.Exists(folder))
            {
                return (SavedGameStatus.InternalError, []);
            }

            var path = DataPath(snapshot.name);
            return (SavedGameStatus.Success, File.Exists(path) ? File.ReadAllBytes(path) : []);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return (SavedGameStatus.InternalError, []);
        }
    }

    public (SavedGameStatus status, SnapshotMetadata? snapshot) Commit(SnapshotMetadata snapshot, string description, byte[] data)
    {
        if (!IsSnapshotName(snapshot.name))
        {
            return (SavedGameStatus.BadInputError, null);
        }

        try
        {
            if (!Directory.Exists(folder))
            {
                return (SavedGameStatus.InternalError, null);
            }

            WriteWhole(DataPath(snapshot.name), data);
            WriteWhole(DescriptionPath(snapshot.name), System.Text.Encoding.UTF8.GetBytes(description));
            return (SavedGameStatus.Success, snapshot with { description = description });
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return (SavedGameStatus.InternalError, null);
        }
    }

    public string DataPath(string name) => Path.Combine(folder, name);

    public string DescriptionPath(string name) => Path.Combine(folder, name + DescriptionSuffix);

    // Names come from the game, but they become file names: letters, digits, '-' and '_' only.
    private static bool IsSnapshotName(string name) => SnapshotName().IsMatch(name);

    private static void WriteWhole(string path, byte[] bytes)
    {
        var temp = path + TempSuffix;
        ExclusiveFile.Write(temp, bytes);
        File.Move(temp, path, true);
    }

    private static bool IsFileFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SnapshotName();
}
