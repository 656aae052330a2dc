#:project ../../src/Brindlemark.Desktop/Brindlemark.Desktop.csproj

// Checks that icon files show the game's picture and not faint outlines: every image of each .png,
// .ico or .icns must be mostly opaque, its centre fully. Needs no display.
// usage: dotnet run tools/icon/check-icons.cs FILE...
using Brindlemark.Desktop.Icon;
using Raylib_cs;

if (args.Length == 0)
{
    Console.Error.WriteLine("usage: dotnet run tools/icon/check-icons.cs FILE...");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
var problems = args.SelectMany(IconOpacity.Problems).ToList();
foreach (var problem in problems)
{
    Console.Error.WriteLine(problem);
}

return problems.Count == 0 ? 0 : 1;
