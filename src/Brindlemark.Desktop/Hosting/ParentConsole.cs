using System.Runtime.InteropServices;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// The Windows release is a window program and gets no console of its own; started from a terminal,
/// it still writes its messages there (help, version, errors, the run's summary).
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;

    public static void Attach()
    {
        if (OperatingSystem.IsWindows())
        {
            AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
