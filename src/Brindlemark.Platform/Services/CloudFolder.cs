using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Brindlemark.Platform.Diagnostics;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Platform.Services;

/// <summary>
/// Saved-game snapshots kept as files in one folder, which the player may point at a folder that a sync
/// tool carries to other machines. A snapshot is the file of its name holding exactly its bytes, with its
/// description in "NAME.description" beside it, followed by a line with the fingerprint of the bytes it
/// was written with. Commits write temporary files of their own, flush them to disk and move them over
/// the old ones, so a crash mid-commit leaves the previous copy whole; a description whose fingerprint
/// does not match the copy beside it (a kill between the two moves, a sync tool that carried only one
/// file) is not given out with it. Only regular files of at most <see cref="MaxFileBytes"/> are read.
/// The calls block on the disk: callers run them off the frame loop. Failures come back as statuses,
/// never as exceptions, and are logged.
/// </summary>
public sealed partial class CloudFolder(string folder)
{
    public const string DescriptionSuffix = ".description";

    /// <summary>A copy holds a date and three short records; a file past this is not one of ours.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private const string TempSuffix = ".tmp";
    private const string ProbeFileName = ".write-probe";
    private const string FingerprintLabel = "copy-sha256 ";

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
            GameLog.Error($"The cloud folder \"{folder}\" cannot be written", failure);
            return false;
        }
    }

    /// <summary>
    /// The snapshot's metadata. A snapshot never committed opens empty; a folder that has gone since the
    /// sign-in is not made again, so the failure shows instead of a save into nowhere. The description is
    /// "" unless it was written with the copy that stands beside it.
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
                GameLog.Warn($"The cloud folder \"{folder}\" is gone.");
                return (SavedGameStatus.InternalError, null);
            }

            // A refused file opens without a description; the next commit replaces it, and reading the copy
            // says what is wrong with it.
            var (copyState, copy) = ReadSmall(DataPath(name));
            var (descriptionState, description) = ReadSmall(DescriptionPath(name));
            var text = copyState == FileState.Read && descriptionState == FileState.Read
                ? DescriptionOf(DescriptionPath(name), description, copy)
                : string.Empty;
            return (SavedGameStatus.Success, new SnapshotMetadata(name, text));
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            GameLog.Error($"The cloud snapshot \"{name}\" could not be opened", failure);
            return (SavedGameStatus.InternalError, null);
        }
    }

    /// <summary>The snapshot's bytes, empty when it was never committed; a copy that is not a small regular file fails.</summary>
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
                GameLog.Warn($"The cloud folder \"{folder}\" is gone.");
                return (SavedGameStatus.InternalError, []);
            }

            var (state, data) = ReadSmall(DataPath(snapshot.name));
            return (state == FileState.Refused ? SavedGameStatus.InternalError : SavedGameStatus.Success, data);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            GameLog.Error($"The cloud copy \"{DataPath(snapshot.name)}\" could not be read", failure);
            return (SavedGameStatus.InternalError, []);
        }
    }

    public (SavedGameStatus status, SnapshotMetadata? snapshot) Commit(SnapshotMetadata snapshot, string description, byte[] data)
    {
        if (!IsSnapshotName(snapshot.name))
        {
            return (SavedGameStatus.BadInputError, null);
        }

        var descriptionFile = Encoding.UTF8.GetBytes(description + "\n" + FingerprintLabel + Fingerprint(data) + "\n");
        if (data.Length > MaxFileBytes || descriptionFile.Length > MaxFileBytes)
        {
            // The next load would refuse it, so the copy there is kept.
            GameLog.Warn($"The cloud copy \"{snapshot.name}\" was not saved: it is past {MaxFileBytes} bytes.");
            return (SavedGameStatus.BadInputError, null);
        }

        try
        {
            if (!Directory.Exists(folder))
            {
                GameLog.Warn($"The cloud folder \"{folder}\" is gone.");
                return (SavedGameStatus.InternalError, null);
            }

            WriteWhole(DataPath(snapshot.name), data);
            WriteWhole(DescriptionPath(snapshot.name), descriptionFile);
            return (SavedGameStatus.Success, snapshot with { description = description });
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            GameLog.Error($"The cloud copy \"{DataPath(snapshot.name)}\" could not be saved", failure);
            return (SavedGameStatus.InternalError, null);
        }
    }

    public string DataPath(string name) => Path.Combine(folder, name);

    public string DescriptionPath(string name) => Path.Combine(folder, name + DescriptionSuffix);

    // Names come from the game, but they become file names: letters, digits, '-' and '_' only.
    private static bool IsSnapshotName(string name) => SnapshotName().IsMatch(name);

    private enum FileState
    {
        Missing,
        Read,
        Refused,
    }

    /// <summary>
    /// A file's bytes when it is a regular file of at most <see cref="MaxFileBytes"/>. Anything else is
    /// refused, and logged, without reading it to its end: a named pipe or a device would never end.
    /// </summary>
    private static (FileState state, byte[] bytes) ReadSmall(string path)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadRegularFileAtMost(path, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            return (FileState.Missing, []);
        }
        catch (NotARegularFileException refused)
        {
            GameLog.Warn(refused.Message);
            return (FileState.Refused, []);
        }

        if (bytes.Length > MaxFileBytes)
        {
            GameLog.Warn($"\"{path}\" is past {MaxFileBytes} bytes, so it is not a cloud copy of this game; it was left unread.");
            return (FileState.Refused, []);
        }

        return (FileState.Read, bytes);
    }

    private static string DescriptionOf(string path, byte[] file, byte[] copy)
    {
        var text = Encoding.UTF8.GetString(file).TrimEnd('\n');
        var lastLine = text.LastIndexOf('\n');
        if (lastLine >= 0 && text[(lastLine + 1)..] == FingerprintLabel + Fingerprint(copy))
        {
            return text[..lastLine];
        }

        GameLog.Warn($"\"{path}\" was not written with the copy beside it, so the copy is given out without a description.");
        return string.Empty;
    }

    private static string Fingerprint(byte[] data) => Convert.ToHexStringLower(SHA256.HashData(data));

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
