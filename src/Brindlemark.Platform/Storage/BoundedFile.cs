namespace Brindlemark.Platform.Storage;

/// <summary>Reads files that should be small without trusting them to be: an endless or huge one shows at once.</summary>
public static class BoundedFile
{
    /// <summary>The file's bytes, at most <paramref name="limit"/> + 1 of them: more than the limit means the file is too long.</summary>
    public static byte[] ReadAtMost(string path, int limit)
    {
        using FileStream file = new(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using MemoryStream contents = new();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while (contents.Length <= limit
            && (read = file.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1L - contents.Length))) > 0)
        {
            contents.Write(chunk, 0, read);
        }
        return contents.ToArray();
    }

    /// <summary>
    /// As <see cref="ReadAtMost"/>, for a file the game keeps itself: a name that leads to a named pipe or
    /// a device instead, whatever link leads there, is refused unread. (A script named on the command line
    /// may be a pipe on purpose, so that read does not refuse one.)
    /// </summary>
    /// <exception cref="NotARegularFileException">the path leads to something other than a file.</exception>
    public static byte[] ReadRegularFileAtMost(string path, int limit) =>
        OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? UnixRegularFile.ReadAtMost(path, limit) : ReadAtMost(path, limit);
}
