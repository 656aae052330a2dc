namespace Brindlemark.Platform.Diagnostics;

/// <summary>
/// The game's own lines for the log file: warnings, notices shown to the player and failures with their
/// stack. The desktop program attaches the file; without it (tests, tools) the lines go nowhere. Safe to
/// call from any thread.
/// </summary>
public static class GameLog
{
    private static volatile Action<string>? sink;

    /// <summary>Sends every later line to <paramref name="writeLine"/>, or nowhere when it is null.</summary>
    public static void Attach(Action<string>? writeLine) => sink = writeLine;

    public static void Notice(string message) => sink?.Invoke("notice: " + message);

    public static void Warn(string message) => sink?.Invoke("warning: " + message);

    public static void Error(string message, Exception failure) => sink?.Invoke($"error: {message}{Environment.NewLine}{failure}");
}
