namespace Brindlemark.Platform.Hosting;

/// <summary>An input script line that cannot be read; the run must not start.</summary>
public sealed class InputScriptException(int lineNumber, string reason)
    : FormatException($"line {lineNumber}: {reason}")
{
    public int lineNumber { get; } = lineNumber;

    public string reason { get; } = reason;
}
