namespace Brindlemark.Desktop.Cli;

/// <summary>The command line cannot be run as given; the message says why, for the user.</summary>
public sealed class CommandLineException(string message) : Exception(message);
