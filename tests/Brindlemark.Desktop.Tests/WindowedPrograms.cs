namespace Brindlemark.Desktop.Tests;

/// <summary>
/// Tests that open the program's window, one at a time: under xvfb-run each picks the first free
/// display as it starts, and two starting together can pick the same one.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowedPrograms
{
    public const string Name = "windowed programs";
}
