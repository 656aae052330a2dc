namespace Brindlemark.Platform.Hosting;

/// <summary>An input script, or one line of it, that cannot be read; the run must not start.</summary>
public sealed class InputScriptException : FormatException
{
    public InputScriptException(int lineNumber, string reason)
        : base($"line {lineNumber}: {reason}")
    {
        this.lineNumber = lineNumber;
        this.reason = reason;
    }

    /// <summary>A fault of the whole file, such as its size; <see cref="lineNumber"/> is 0.</summary>
    public InputScriptException(string reason)
        : base(reason)
    {
        this.reason = reason;
    }

    public int lineNumber { get; }

    public string reason { get; }
}
