using System.Runtime.InteropServices;

namespace Brindlemark.Platform.Storage;

/// <summary>
/// A rename is only durable once its folder is on the disk; .NET has no call for that, so the folder is
/// opened and fsynced through libc.
/// </summary>
internal static class LinuxFolderSync
{
    private const int ReadOnly = 0;

    /// <summary>False when the folder could not be opened or synced.</summary>
    public static bool Sync(string folder)
    {
        int descriptor = open(folder, ReadOnly);
        if (descriptor < 0)
        {
            return false;
        }
        bool synced = fsync(descriptor) == 0;
        _ = close(descriptor);
        return synced;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
