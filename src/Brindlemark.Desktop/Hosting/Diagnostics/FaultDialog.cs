using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Brindlemark.Platform.Diagnostics;

namespace Brindlemark.Desktop.Hosting.Diagnostics;

/// <summary>
/// A message the player sees even when the game was not started from a terminal: Windows' own message
/// box, or on Linux and macOS a desktop dialog tool when there is one (zenity, kdialog, osascript). The
/// tools get the message as one argument of their own, never through a shell. Returns once it was closed.
/// </summary>
internal static partial class FaultDialog
{
    private const string Title = "Brindlemark";
    private const uint OkButtonWithErrorIcon = 0x10;

    public static void Show(string message)
    {
        if (OperatingSystem.IsWindows())
        {
            _ = MessageBoxW(IntPtr.Zero, message, Title, OkButtonWithErrorIcon);
            return;
        }

        if (Tool(message) is not { } start)
        {
            return;
        }

        try
        {
            using var dialog = Process.Start(start);
            dialog?.WaitForExit();
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            GameLog.Warn($"The dialog ({start.FileName}) could not be shown: {failure.Message}");
        }
    }

    /// <summary>How to start the dialog tool with <paramref name="message"/>, or null when there is none to start.</summary>
    private static ProcessStartInfo? Tool(string message)
    {
        if (OperatingSystem.IsMacOS())
        {
            // The message is the script's argument, not part of its text.
            return Start("/usr/bin/osascript", "-e", "on run argv", "-e", $"display alert \"{Title}\" message (item 1 of argv) as critical", "-e", "end run", message);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }

        if (OnPath("zenity") is { } zenity)
        {
            return Start(zenity, "--error", "--title=" + Title, "--no-markup", "--text=" + message);
        }

        return OnPath("kdialog") is { } kdialog ? Start(kdialog, "--title", Title, "--error", message) : null;
    }

    private static ProcessStartInfo Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    private static string? OnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (Path.IsPathRooted(folder) && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(IntPtr window, string text, string caption, uint type);
}
