using Brindlemark.Game.Services.Online;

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

    /// <summary>The leaderboard server of <c>--leaderboard</c>: an http or https address, nothing else.</summary>
    public static Uri Leaderboard(string value) =>
        LeaderboardAddress.Parse(value)
        ?? throw new CommandLineException($"--leaderboard needs the server's http or https address, such as http://127.0.0.1:5000/, not \"{value}\".");
}
