using System.Text.RegularExpressions;
using Brindlemark.Desktop.Hosting.Diagnostics;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Raylib draws with OpenGL 3.3 core. Where the driver offers less, GLFW reports the refused context
/// while InitWindow runs, and raylib then dies inside InitWindow. Making a context beforehand to find
/// out cost a fifth of the time to the first frame, so the refusal is caught as it is reported and the
/// program ends right there, explained, before the crash.
/// </summary>
internal static partial class OpenGlCheck
{
    private static volatile bool opening;

    /// <summary>Opens the window through <paramref name="open"/>, ending the program with 1 if OpenGL 3.3 is refused meanwhile.</summary>
    public static void Watch(Action open)
    {
        opening = true;
        try
        {
            open();
        }
        finally
        {
            opening = false;
        }
    }

    /// <summary>Each line raylib logs; a refused context while the window opens ends the program.</summary>
    public static void Read(string line)
    {
        if (!opening || RefusedContext().Match(line) is not { Success: true } refused)
        {
            return;
        }

        FaultReport.NoWindow(NoOpenGl(refused.Groups["why"].Value.Trim()), Console.Error);
        ProgramLog.Close();
        Environment.Exit(DesktopProgram.Failed);
    }

    /// <summary>What the player is told for <paramref name="why"/>, the graphics library's own words.</summary>
    public static WindowProblem NoOpenGl(string why)
    {
        var advice = "Install or update the graphics driver; in a virtual machine, turn on its 3D acceleration; over a remote desktop, start the game on the computer's own screen.";
        if (Environment.GetEnvironmentVariable("MESA_GL_VERSION_OVERRIDE") is { Length: > 0 } forced)
        {
            advice = $"MESA_GL_VERSION_OVERRIDE={forced} is set: start the game without it.";
        }

        return new WindowProblem($"The game needs OpenGL 3.3, which this display does not offer ({why}).", advice);
    }

    // GLFW's codes for an API, a version or a pixel format the driver does not have.
    [GeneratedRegex("GLFW: Error: 6554[235] Description: (?<why>.*)$")]
    private static partial Regex RefusedContext();
}
