using System.Diagnostics;

namespace Brindlemark.Bench;

/// <summary>Window modes need a display; without one the benchmark runs itself again under Xvfb.</summary>
internal static class VirtualDisplay
{
    /// <summary>Null when there is a display to use; otherwise the exit code of the run under Xvfb.</summary>
    public static int? RunUnderXvfbIfNeeded(string[] args)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var part in new[] { "-a", "-s", "-screen 0 1280x1280x24", Environment.ProcessPath! })
        {
            start.ArgumentList.Add(part);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var run = Process.Start(start)!;
            run.WaitForExit();
            return run.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("No DISPLAY and no xvfb-run: install xvfb (scripts/setup.sh does) or run on a desktop.");
            return 1;
        }
    }
}
