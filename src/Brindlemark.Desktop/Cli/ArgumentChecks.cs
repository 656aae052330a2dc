namespace Brindlemark.Desktop.Cli;

/// <summary>Checks of single option values, kept apart from the parsing so any parser can call them.</summary>
public static class ArgumentChecks
{
    /// <summary>
    /// The folder of <c>--data-dir</c>, which need not exist yet. A blank name is refused (it would quietly
    /// mean the player's real folder), and so is a file, where no progress could ever be saved.
    /// </summary>
    public static string DataDir(string value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new CommandLineException("--data-dir needs a folder, not a blank name.");
        }

        if (File.Exists(value))
        {
            throw new CommandLineException($"--data-dir {value} is a file; give a folder (it is made when missing).");
        }

        return value;
    }
}
