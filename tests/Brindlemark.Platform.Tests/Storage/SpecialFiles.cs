using System.Diagnostics;

namespace Brindlemark.Platform.Tests.Storage;

/// <summary>Named pipes and devices where files are expected, and a limit for steps that could block on them.</summary>
internal static class SpecialFiles
{
    public static void MakeNamedPipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path } })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Runs <paramref name="step"/> and fails, instead of hanging the run, when it is not done within seconds.</summary>
    public static T Within<T>(Func<T> step)
    {
        var running = Task.Run(step);
        Assert.True(running.Wait(TimeSpan.FromSeconds(10)), "the step blocked");
        return running.Result;
    }

    public static void Within(Action step) => Within(() =>
    {
        step();
        return true;
    });
}
