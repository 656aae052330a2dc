using System.Runtime.InteropServices;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Raylib carries on after its window failed to start and crashes in its first drawing call, so on
/// Linux the X display is looked for before a window is asked for.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise why not, for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "There is no display to open a window on (DISPLAY is not set).";
        }

        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return $"The display \"{display}\" (DISPLAY) cannot be reached.";
            }

            // The probe stays open: closing a display just before the window opens its own makes
            // Mesa's GLX hand raylib null functions now and then, and it crashes in InitWindow.
            return null;
        }
        catch (DllNotFoundException)
        {
            return "The X11 library (libX11.so.6) is missing, so no window can be opened.";
        }
    }

    // Marshalled by generated code, not by a stub the runtime would compile while the window waits.
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);
}
