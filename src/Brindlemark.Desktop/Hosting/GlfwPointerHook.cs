using System.Globalization;
using System.Runtime.InteropServices;
using Brindlemark.Platform.Hosting;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Our own mouse-button and scroll callbacks on raylib's GLFW window, in front of raylib's, which they
/// call on so that raylib's own state keeps working. raylib compares the buttons once a frame and keeps
/// only a frame's last wheel turn, so a click shorter than a frame (a touchpad tap, a remote desktop)
/// left no press at all. GLFW's setters are not exported from raylib's library, but on Linux its full
/// symbol table still names them; loaded, they lie as far from an exported function as in the file.
/// </summary>
public static unsafe class GlfwPointerHook
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string SetButtonCallback = "glfwSetMouseButtonCallback";
    private const string SetScrollCallback = "glfwSetScrollCallback";

    private static readonly string[] symbolNames = [nameof(Raylib.InitWindow), nameof(Raylib.IsMouseButtonPressed), CurrentContext, SetButtonCallback, SetScrollCallback];
    private static readonly List<WindowPointerEvent> arrived = new(16);
    private static delegate* unmanaged<nint, int, int, int, void> raylibButtonCallback;
    private static delegate* unmanaged<nint, double, double, void> raylibScrollCallback;

    /// <summary>Why the callbacks are not set, or null once they are.</summary>
    public static string? problem { get; private set; } = "the window has not been opened";

    public static bool isInstalled => problem is null;

    /// <summary>On the window's thread, right after it opened and before it polls its first events.</summary>
    public static void Install() => problem = TryInstall();

    /// <summary>Moves the edges and turns that arrived since the last call into <paramref name="into"/>, in order.</summary>
    public static void TakeArrived(List<WindowPointerEvent> into)
    {
        into.AddRange(arrived);
        arrived.Clear();
    }

    private static string? TryInstall()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "raylib's GLFW callbacks are only reached on Linux";
        }

        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, nameof(Raylib.InitWindow), out var initWindow)
            || !NativeLibrary.TryGetExport(library, nameof(Raylib.IsMouseButtonPressed), out var isButtonPressed))
        {
            return "raylib's library or its exported functions were not found";
        }

        Dictionary<string, ulong> symbols;
        string? path;
        try
        {
            path = MappedFileHolding(initWindow);
            if (path is null)
            {
                return "the file raylib was loaded from is not among the process's mappings";
            }

            symbols = ElfSymbols.Find(path, symbolNames);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return failure.Message;
        }

        var missing = symbolNames.Where(name => !symbols.ContainsKey(name)).ToList();
        if (missing.Count > 0)
        {
            return $"{path} does not name {string.Join(", ", missing)} (a stripped library?)";
        }

        // Both exported functions must have moved by the same whole pages, or the file is not the one loaded.
        var loadBias = initWindow - (nint)symbols[nameof(Raylib.InitWindow)];
        if (loadBias != isButtonPressed - (nint)symbols[nameof(Raylib.IsMouseButtonPressed)] || loadBias % Environment.SystemPageSize != 0)
        {
            return $"{path} on disk is not the library that was loaded";
        }

        var currentWindow = ((delegate* unmanaged<nint>)(loadBias + (nint)symbols[CurrentContext]))();
        if (currentWindow == 0)
        {
            return "no GLFW window is current on this thread";
        }

        var setButton = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(loadBias + (nint)symbols[SetButtonCallback]);
        var setScroll = (delegate* unmanaged<nint, delegate* unmanaged<nint, double, double, void>, delegate* unmanaged<nint, double, double, void>>)(loadBias + (nint)symbols[SetScrollCallback]);
        raylibButtonCallback = setButton(currentWindow, &OnButton);
        raylibScrollCallback = setScroll(currentWindow, &OnScroll);
        if (raylibButtonCallback == null || raylibScrollCallback == null)
        {
            // Not raylib's window as we know it: leave it as it was.
            setButton(currentWindow, raylibButtonCallback);
            setScroll(currentWindow, raylibScrollCallback);
            return "raylib had set no mouse callbacks of its own";
        }

        return null;
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from the kernel's list of mappings.</summary>
    private static string? MappedFileHolding(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var range = fields[0].Split('-');
            if (fields.Length == 6 && range.Length == 2
                && ulong.TryParse(range[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end)
                && (ulong)address >= start && (ulong)address < end)
            {
                return fields[5].StartsWith('/') ? fields[5] : null;
            }
        }

        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release)
        {
            // raylib's position follows GLFW's cursor events, which come in order with the buttons.
            arrived.Add(new WindowPointerEvent(action == Press ? InputEventKind.Down : InputEventKind.Up, Raylib.GetMousePosition(), 0f));
        }

        raylibButtonCallback(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void OnScroll(nint window, double x, double y)
    {
        // Read as raylib reads a turn: along the axis that moved most.
        var steps = (float)(Math.Abs(x) > Math.Abs(y) ? x : y);
        if (steps != 0f)
        {
            arrived.Add(new WindowPointerEvent(InputEventKind.Wheel, default, steps));
        }

        raylibScrollCallback(window, x, y);
    }
}
