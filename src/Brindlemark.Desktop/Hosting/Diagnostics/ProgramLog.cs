using Brindlemark.Desktop.Cli;
using Brindlemark.Platform.Diagnostics;

namespace Brindlemark.Desktop.Hosting.Diagnostics;

/// <summary>
/// The run's log file and how its faults reach the player. A window run logs to the system's log
/// folder and shows its faults in a dialog as well; a headless run without a data folder keeps
/// nothing, as it keeps no progress, and tells its faults on the error stream alone.
/// </summary>
internal static class ProgramLog
{
    private static LogFile? file;

    /// <summary>Whether faults are shown in a dialog too: a player's start until the command line says otherwise.</summary>
    public static bool showsDialogs { get; private set; } = true;

    /// <summary>The log file in use, or null when this run keeps none.</summary>
    public static string? path => file?.path;

    /// <summary>Opens the log this run keeps and sends the game's lines to it.</summary>
    public static void Open(CommandLineOptions options, TextWriter errors)
    {
        Close();
        showsDialogs = !options.headless;
        if (options.headless && options.dataDir is null)
        {
            return;
        }

        if (LogLocation.Folder() is not { } folder)
        {
            errors.WriteLine("There is no home folder to keep the log file in; the game goes on without it.");
            return;
        }

        file = LogFile.Open(folder, errors);
        GameLog.Attach(file is null ? null : file.WriteLine);
    }

    public static void Close()
    {
        GameLog.Attach(null);
        file?.Dispose();
        file = null;
    }
}
