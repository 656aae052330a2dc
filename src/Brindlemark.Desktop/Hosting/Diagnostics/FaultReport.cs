using Brindlemark.Platform.Diagnostics;
using Brindlemark.Platform.Hosting;

namespace Brindlemark.Desktop.Hosting.Diagnostics;

/// <summary>
/// Tells the player what stopped the program: on the error stream, in the log and, for a window run,
/// in a dialog. An error nobody caught, on any thread, ends the program with <see cref="DesktopProgram.Failed"/>.
/// </summary>
internal static class FaultReport
{
    /// <summary>Runs the program, reporting what escapes it; the program's exit code, or Failed.</summary>
    public static int Guard(Func<int> program, TextWriter errors)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, unhandled) =>
        {
            Crashed(unhandled.ExceptionObject as Exception ?? new InvalidOperationException($"{unhandled.ExceptionObject}"), errors);
            Environment.Exit(DesktopProgram.Failed);
        };
        // Not fatal: the task's work is lost, which its owner noticed or did not need.
        TaskScheduler.UnobservedTaskException += (_, unobserved) =>
        {
            GameLog.Error("A background task failed and nobody looked at it", unobserved.Exception);
            unobserved.SetObserved();
        };
        try
        {
            return program();
        }
        catch (Exception failure)
        {
            Crashed(failure, errors);
            return DesktopProgram.Failed;
        }
        finally
        {
            ProgramLog.Close();
        }
    }

    /// <summary>Why the window could not open, and what to do about it.</summary>
    public static void NoWindow(WindowProblem problem, TextWriter errors)
    {
        errors.WriteLine(PrintableText.Escape(problem.what));
        errors.WriteLine(PrintableText.Escape(problem.whatToDo));
        GameLog.Warn($"No window: {problem.what} {problem.whatToDo}");
        Show(problem.ToString());
    }

    /// <summary>A start that must not go on (another copy plays on its folder), told as a window fault is.</summary>
    public static void Refused(string why, TextWriter errors)
    {
        errors.WriteLine(PrintableText.Escape(why));
        GameLog.Warn(why);
        Show(why);
    }

    private static void Crashed(Exception failure, TextWriter errors)
    {
        GameLog.Error("The program stopped on an error nobody caught", failure);
        var message = ProgramLog.path is { } log
            ? $"Brindlemark stopped on an error it did not expect: {failure.Message}{Environment.NewLine}What happened is written in {log}."
            : $"Brindlemark stopped on an error it did not expect: {failure}";
        errors.WriteLine(PrintableText.Escape(message));
        Show(message);
    }

    private static void Show(string message)
    {
        if (ProgramLog.showsDialogs)
        {
            FaultDialog.Show(message);
        }
    }
}
