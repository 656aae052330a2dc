using System.Runtime.InteropServices;
using Brindlemark.Desktop.Hosting.Diagnostics;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Raylib carries on after its window failed to start and crashes soon after, and a missing native
/// library only shows as a runtime trace, so what the window needs is looked for before it is asked
/// for: on Linux the X display, everywhere raylib's own library.
/// </summary>
internal static partial class DisplayCheck
{
    private const string NoDisplayAdvice = "Without a display, use --headless, or run the game under xvfb-run (a virtual display).";

    // The X display the check opened, kept open (see below); zero where there is none (or no X).
    private static IntPtr connection;

    /// <summary>The X screen's height in pixels once the check found the display; null elsewhere.</summary>
    public static int? screenHeight => connection == IntPtr.Zero ? null : XDisplayHeight(connection, XDefaultScreen(connection));

    /// <summary>Null when a window can be tried; otherwise why not, for the player.</summary>
    public static WindowProblem? Problem() => DisplayProblem() ?? LibraryProblem();

    private static WindowProblem? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return new WindowProblem("There is no display to open a window on (DISPLAY is not set).", NoDisplayAdvice);
        }

        try
        {
            // The probe stays open: closing a display just before the window opens its own makes
            // Mesa's GLX hand raylib null functions now and then, and it crashes in InitWindow.
            connection = XOpenDisplay(display);
            return connection == IntPtr.Zero
                ? new WindowProblem($"The display \"{display}\" (DISPLAY) cannot be reached.", NoDisplayAdvice)
                : null;
        }
        catch (DllNotFoundException)
        {
            return new WindowProblem(
                "The X11 library (libX11.so.6) is missing, so no window can be opened.",
                "Install it with your system's package manager (on Debian and Ubuntu: libx11-6).");
        }
    }

    private static WindowProblem? LibraryProblem()
    {
        // Found as raylib's own calls find it, and kept loaded for them.
        if (NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out _))
        {
            RaylibTrace.Attach();
            return null;
        }

        return new WindowProblem(
            $"The game's graphics library ({NativeFileName()}) is missing or cannot be loaded from {AppContext.BaseDirectory}.",
            "Unpack the whole download again and start the game from the unpacked folder.");
    }

    private static string NativeFileName() =>
        OperatingSystem.IsWindows() ? Raylib.NativeLibName + ".dll"
        : OperatingSystem.IsMacOS() ? "lib" + Raylib.NativeLibName + ".dylib"
        : "lib" + Raylib.NativeLibName + ".so";

    // Marshalled by generated code, not by a stub the runtime would compile while the window waits.
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}
