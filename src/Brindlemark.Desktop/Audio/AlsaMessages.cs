using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brindlemark.Desktop.Audio;

/// <summary>
/// ALSA's library prints every failure of its device search on the error stream itself, some thirty
/// lines on a machine without a sound card, whatever raylib's log level. Its error handler is replaced
/// with one that counts the lines and keeps the first, for the log. The handler is variadic in C; this
/// one reads only the fixed arguments, which are passed alike either way on the systems ALSA runs on.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static int count;
    private static string? first;

    /// <summary>The lines ALSA reported since <see cref="Catch"/>, and the first of them.</summary>
    public static (int count, string? first) reported => (Volatile.Read(ref count), Volatile.Read(ref first));

    /// <summary>Takes over ALSA's messages from now on, where there is ALSA (on Linux, when its library loads).</summary>
    public static void Catch()
    {
        // Kept loaded, so the sound library's own load of it finds the same copy with this handler in place.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        if (Interlocked.Increment(ref count) == 1)
        {
            // The format's arguments cannot be read here, so the line names where it came from instead.
            Volatile.Write(ref first, $"{Marshal.PtrToStringUTF8((IntPtr)function)}: {Marshal.PtrToStringUTF8((IntPtr)format)} (error {error})");
        }
    }
}
