using System.Runtime.InteropServices;

namespace Brindlemark.Platform.Storage;

/// <summary>
/// Reads a file on Linux and macOS only when it is a regular file. .NET tells a named pipe or a device
/// from a file by nothing, and opening a pipe for reading waits for a writer, so the type is checked
/// before opening; the file is then opened without waiting and checked again through the open
/// descriptor, in case the name was swapped in between.
/// </summary>
internal static class UnixRegularFile
{
    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Directory = 0x4000;
    private const int NamedPipe = 0x1000;
    private const int Socket = 0xC000;

    private const int NoSuchFile = 2;
    private const int Interrupted = 4;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;

    private const int StatusBufferBytes = 256;

    // statx has one layout on every Linux architecture, and glibc before 2.33 exports no plain stat.
    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint TypeField = 0x1;
    private const int StatxModeOffset = 28;

    // Darwin's 64-bit-inode struct stat: st_dev (4 bytes), then st_mode.
    private const int DarwinModeOffset = 4;

    private static readonly int openFlags = OperatingSystem.IsMacOS()
        ? 0x0004 | 0x20000 | 0x1000000 // O_NONBLOCK | O_NOCTTY | O_CLOEXEC
        : 0x800 | 0x100 | 0x80000;

    /// <summary>The file's bytes, at most <paramref name="limit"/> + 1 of them.</summary>
    /// <exception cref="NotARegularFileException">the path leads to something other than a file.</exception>
    public static byte[] ReadAtMost(string path, int limit)
    {
        var buffer = new byte[StatusBufferBytes];
        CheckType(path, PathStatus(path, buffer), buffer);
        var descriptor = open(path, openFlags);
        if (descriptor < 0)
        {
            throw Failure(path, Marshal.GetLastPInvokeError());
        }

        try
        {
            CheckType(path, DescriptorStatus(descriptor, buffer), buffer);
            return ReadAtMost(path, descriptor, limit);
        }
        finally
        {
            _ = close(descriptor);
        }
    }

    private static byte[] ReadAtMost(string path, int descriptor, int limit)
    {
        using MemoryStream contents = new();
        var chunk = new byte[16 * 1024];
        while (contents.Length <= limit)
        {
            var wanted = (nint)Math.Min(chunk.Length, limit + 1L - contents.Length);
            var count = read(descriptor, chunk, wanted);
            if (count < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == Interrupted)
                {
                    continue;
                }

                throw Failure(path, error);
            }

            if (count == 0)
            {
                break;
            }

            contents.Write(chunk, 0, (int)count);
        }

        return contents.ToArray();
    }

    private static int PathStatus(string path, byte[] buffer) =>
        OperatingSystem.IsMacOS() ? stat(path, buffer) : statx(CurrentFolder, path, 0, TypeField, buffer);

    private static int DescriptorStatus(int descriptor, byte[] buffer) =>
        OperatingSystem.IsMacOS() ? fstat(descriptor, buffer) : statx(descriptor, "", EmptyPath, TypeField, buffer);

    private static void CheckType(string path, int statusResult, byte[] buffer)
    {
        if (statusResult != 0)
        {
            throw Failure(path, Marshal.GetLastPInvokeError());
        }

        var mode = BitConverter.ToUInt16(buffer, OperatingSystem.IsMacOS() ? DarwinModeOffset : StatxModeOffset);
        var type = mode & TypeBits;
        if (type != RegularFile)
        {
            throw new NotARegularFileException(path, type switch
            {
                Directory => "a folder",
                NamedPipe => "a named pipe",
                Socket => "a socket",
                _ => "a device",
            });
        }
    }

    private static Exception Failure(string path, int error)
    {
        var reason = Marshal.GetPInvokeErrorMessage(error);
        return error switch
        {
            NoSuchFile or NotAFolder => new FileNotFoundException($"\"{path}\": {reason}", path),
            AccessDenied or NotPermitted => new UnauthorizedAccessException($"\"{path}\": {reason}"),
            _ => new IOException($"\"{path}\": {reason}"),
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern nint read(int descriptor, [Out] byte[] buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(int descriptor, [Out] byte[] buffer);
}
