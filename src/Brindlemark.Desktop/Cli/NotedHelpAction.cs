using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Brindlemark.Desktop.Cli;

/// <summary>System.CommandLine's help, kept to a readable width and followed by the game's own notes.</summary>
public sealed class NotedHelpAction(HelpAction standard, string notes) : SynchronousCommandLineAction
{
    private const int Width = 100;

    public override int Invoke(ParseResult parseResult)
    {
        standard.MaxWidth = Width;
        standard.Invoke(parseResult);
        parseResult.InvocationConfiguration.Output.WriteLine(notes);
        return 0;
    }
}
