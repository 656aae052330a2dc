using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Brindlemark.Desktop.Tests;

/// <summary>
/// The program keeps its log in the user's state folder; every run these tests make, in this process
/// or started from it, logs to a scratch folder instead.
/// </summary>
internal static class ScratchLogFolder
{
    public static string path { get; private set; } = "";

    public static string logFile => Path.Combine(path, "Brindlemark", "log.txt");

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries", Justification = "It must hold before any test starts the program, and the runner loads this assembly first.")]
    internal static void PointTheLogAway()
    {
        path = Directory.CreateTempSubdirectory("brindlemark-state-").FullName;
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", path);
    }
}
