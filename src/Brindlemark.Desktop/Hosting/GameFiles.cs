namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Where the files the game brings along (its fonts) lie: beside the program, except in a macOS app
/// bundle, whose program folder Contents/MacOS holds code only and whose data sits in Contents/Resources.
/// </summary>
public static class GameFiles
{
    public static string folder => For(AppContext.BaseDirectory);

    public static string For(string programFolder)
    {
        var program = new DirectoryInfo(Path.TrimEndingDirectorySeparator(programFolder));
        if (program is { Name: "MacOS", Parent: { Name: "Contents" } contents })
        {
            var resources = Path.Combine(contents.FullName, "Resources");
            if (Directory.Exists(resources))
            {
                return resources;
            }
        }

        return programFolder;
    }
}
