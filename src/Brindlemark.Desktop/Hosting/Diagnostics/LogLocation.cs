namespace Brindlemark.Desktop.Hosting.Diagnostics;

/// <summary>Where each system keeps a program's log: the XDG state folder, local application data, ~/Library/Logs.</summary>
internal static class LogLocation
{
    public const string FileName = "log.txt";

    /// <summary>The folder of the log file, or null when the system names none (no home folder).</summary>
    public static string? Folder()
    {
        string root;
        if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }
        else if (OperatingSystem.IsMacOS())
        {
            root = Home() is { } home ? Path.Combine(home, "Library", "Logs") : "";
        }
        else
        {
            // A relative XDG path is invalid and to be ignored, as the XDG base directory rules say.
            var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
            root = !string.IsNullOrEmpty(state) && Path.IsPathRooted(state) ? state
                : Home() is { } home ? Path.Combine(home, ".local", "state") : "";
        }

        return root.Length == 0 ? null : Path.Combine(root, "Brindlemark");
    }

    private static string? Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } home ? home : null;
}
