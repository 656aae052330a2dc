namespace Brindlemark.Platform.Storage;

/// <summary>
/// The file operations of the store, one for each step of a read or a write, so tests can make any
/// step fail as a full disk, a permission or a kill would.
/// </summary>
public class StoreFiles
{
    /// <summary>
    /// The file's bytes, at most <paramref name="limit"/> + 1 of them, so a longer file shows without reading
    /// it all; a named pipe or a device is refused unread (<see cref="NotARegularFileException"/>).
    /// </summary>
    public virtual byte[] ReadAtMost(string path, int limit)
    {
        return BoundedFile.ReadRegularFileAtMost(path, limit);
    }

    /// <summary>
    /// Writes a new file and flushes it to the disk. Whatever stands at the path is removed first and the
    /// file is created only if nothing is there, so a link planted there is never followed.
    /// </summary>
    public virtual void WriteNew(string path, byte[] contents)
    {
        ExclusiveFile.Write(path, contents);
    }

    /// <summary>Moves <paramref name="source"/> over <paramref name="target"/> in one step, the old target becoming <paramref name="backup"/>.</summary>
    public virtual void Replace(string source, string target, string backup)
    {
        File.Replace(source, target, backup, ignoreMetadataErrors: true);
    }

    public virtual void Move(string source, string target)
    {
        File.Move(source, target);
    }

    /// <summary>
    /// Makes a rename in the folder survive a power loss, where the system allows it; false when it could
    /// not. The rename stands either way, so a caller has nothing to undo.
    /// </summary>
    public virtual bool SyncFolder(string folder)
    {
        return OperatingSystem.IsLinux() && LinuxFolderSync.Sync(folder);
    }
}
