using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Raylib draws with OpenGL 3.3 core; where the driver has less, its window fails and the process
/// dies inside InitWindow. So on X the context raylib will ask for is made once, and dropped, on the
/// display connection the display check opened, before the window is asked for.
/// </summary>
internal static unsafe partial class OpenGlCheck
{
    private const string GlLibrary = "libGL.so.1";
    private const string X11Library = "libX11.so.6";

    private const int GlxXRenderable = 0x8012;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;

    private static int xErrors;

    /// <summary>Null when an OpenGL 3.3 core context can be made on <paramref name="display"/> (an X connection); otherwise why not.</summary>
    public static WindowProblem? Problem(IntPtr display)
    {
        try
        {
            return Missing(display) is { } missing ? NoOpenGl(missing) : null;
        }
        catch (DllNotFoundException)
        {
            return new WindowProblem(
                $"The OpenGL library ({GlLibrary}) is missing, so the game cannot draw.",
                "Install your graphics driver's OpenGL library (on Debian and Ubuntu: libgl1 and libgl1-mesa-dri).");
        }
    }

    /// <summary>What stops a 3.3 core context, or null when one was made.</summary>
    private static string? Missing(IntPtr display)
    {
        if (!glXQueryExtension(display, out _, out _))
        {
            return "the display has no GLX";
        }

        var screen = XDefaultScreen(display);
        var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains("GLX_ARB_create_context_profile"))
        {
            return "the display's GLX cannot make versioned contexts";
        }

        int* configAttributes = stackalloc int[]
        {
            GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0,
        };
        var configs = glXChooseFBConfig(display, screen, configAttributes, out var configCount);
        if (configs == null || configCount == 0)
        {
            return "no OpenGL frame buffer fits a window";
        }

        var config = configs[0];
        XFree(configs);
        var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        int* contextAttributes = stackalloc int[]
        {
            GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0,
        };

        // A context the driver refuses comes back as an X error, which would otherwise end the process.
        xErrors = 0;
        var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&CountError);
        var context = create(display, config, IntPtr.Zero, 1, contextAttributes);
        XSync(display, 0);
        XSetErrorHandler(previous);
        if (context == IntPtr.Zero || xErrors > 0)
        {
            return "the driver refused an OpenGL 3.3 core context";
        }

        glXDestroyContext(display, context);
        return null;
    }

    private static WindowProblem NoOpenGl(string why)
    {
        var advice = "Install or update the graphics driver; in a virtual machine, turn on its 3D acceleration; over a remote desktop, start the game on the computer's own screen.";
        if (Environment.GetEnvironmentVariable("MESA_GL_VERSION_OVERRIDE") is { Length: > 0 } forced)
        {
            advice = $"MESA_GL_VERSION_OVERRIDE={forced} is set: start the game without it.";
        }

        return new WindowProblem($"The game needs OpenGL 3.3, which this display does not offer ({why}).", advice);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CountError(IntPtr display, IntPtr errorEvent)
    {
        xErrors++;
        return 0;
    }

    [LibraryImport(GlLibrary)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport(GlLibrary)]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(GlLibrary)]
    private static partial IntPtr* glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);

    [LibraryImport(GlLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport(GlLibrary)]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport(X11Library)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11Library)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11Library)]
    private static partial void XFree(void* data);

    /// <summary>Takes and gives back the handler as a plain pointer, so the one in use before can be put back.</summary>
    [LibraryImport(X11Library)]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);
}
