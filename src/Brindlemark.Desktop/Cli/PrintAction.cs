using System.CommandLine;
using System.CommandLine.Invocation;

namespace Brindlemark.Desktop.Cli;

/// <summary>An option's action that prints one line, as <c>--version</c> does.</summary>
public sealed class PrintAction(string line) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(line);
        return 0;
    }
}
