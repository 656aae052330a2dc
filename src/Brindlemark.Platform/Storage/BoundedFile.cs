namespace Brindlemark.Platform.Storage;

/// <summary>
/// Reads files that should be small without trusting them to be: an endless or huge one shows at once,
/// and a name that leads to a named pipe or a device is refused unread, whatever link leads there.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes, at most <paramref name="limit"/> + 1 of them: more than the limit means the file is too long.</summary>
    /// <exception cref="NotARegularFileException">the path leads to something other than a file.</exception>
    public static byte[] ReadAtMost(string path, int limit)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            return UnixRegularFile.ReadAtMost(path, limit);
        }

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
}
