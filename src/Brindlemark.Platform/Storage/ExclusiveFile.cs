namespace Brindlemark.Platform.Storage;

/// <summary>
/// Writes a temporary file that is ours alone: whatever stands at its name (a stale file, a link planted
/// there) is removed first, the link itself and never what it leads to, and the file is created only
/// where nothing is, so no link is ever followed.
/// </summary>
public static class ExclusiveFile
{
    // Something that takes the name again between the removal and the creation is removed once more;
    // after that the write fails rather than chase it.
    private const int Attempts = 3;

    /// <summary>Writes a new file holding <paramref name="contents"/> and flushes it to the disk.</summary>
    public static void Write(string path, byte[] contents)
    {
        for (var attempt = 1; ; attempt++)
        {
            File.Delete(path);
            try
            {
                using FileStream file = new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                file.Write(contents);
                file.Flush(flushToDisk: true);
                return;
            }
            catch (IOException) when (attempt < Attempts && IsTaken(path))
            {
            }
        }
    }

    // True for a link too, even one leading nowhere.
    private static bool IsTaken(string path) => new FileInfo(path).Exists || Directory.Exists(path);
}
