using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brindlemark.Platform.Diagnostics;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting.Diagnostics;

/// <summary>Raylib's trace lines go to the game's log instead of the console, where they would mix with the run's summary.</summary>
internal static unsafe class RaylibTrace
{
    /// <summary>Call once raylib's library is known to load, before any other raylib call.</summary>
    public static void Attach()
    {
        Raylib.SetTraceLogCallback(&OnTrace);
        // Warnings say what went wrong (a sound device that failed, a texture too large); the rest is chatter.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        var line = "raylib: " + message;
        if (level >= (int)TraceLogLevel.Warning)
        {
            GameLog.Warn(line);
            OpenGlCheck.Read(message);
        }
        else
        {
            GameLog.Notice(line);
        }
    }
}
