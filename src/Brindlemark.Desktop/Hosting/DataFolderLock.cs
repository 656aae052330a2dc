using Brindlemark.Platform.Diagnostics;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder while one plays on it, so the two never overwrite
/// each other's saves. The hold is the system's lock on an open file (flock on Linux and macOS, a
/// sharing lock on Windows), which ends with the process however it ends: a crashed or killed run
/// never leaves the folder blocked, and nothing is read from the file to decide who holds it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // Null when the folder could not be locked at all, say a read-only one, where no copy can save anyway.
    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>For a run that keeps no data.</summary>
    public static DataFolderLock None { get; } = new(null);

    /// <summary>The folder's lock for this run, or null when another run holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // The file stays when the run ends: deleting it could let a third run lock a new file
            // while a second still holds the old one.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException failure) when (IsHeldByAnother(failure))
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return TakeReadOnly(path, failure);
        }
    }

    /// <summary>A folder the game may not write to can still be locked through a lock file already in it.</summary>
    private static DataFolderLock? TakeReadOnly(string path, Exception writeFailure)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException failure) when (IsHeldByAnother(failure))
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            GameLog.Warn($"The data folder could not be locked against a second copy of the game ({writeFailure.Message}).");
            return new DataFolderLock(null);
        }
    }

    // EWOULDBLOCK from flock (11 on Linux, 35 on macOS); a sharing violation on Windows.
    private static bool IsHeldByAnother(IOException failure) =>
        failure.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11);

    public void Dispose() => held?.Dispose();
}
