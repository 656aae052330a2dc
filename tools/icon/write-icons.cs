#:project ../../src/Brindlemark.Desktop/Brindlemark.Desktop.csproj

// Writes the game's icon into a folder for the release archives: brindlemark-SIZE.png for every
// size, brindlemark.ico and brindlemark.icns. Paints in a hidden window: needs a display (or xvfb-run).
// usage: dotnet run tools/icon/write-icons.cs FOLDER
using Brindlemark.Desktop.Icon;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run tools/icon/write-icons.cs FOLDER");
    return 2;
}

IconFiles.WriteAll(args[0]);
return 0;
