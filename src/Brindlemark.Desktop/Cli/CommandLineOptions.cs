namespace Brindlemark.Desktop.Cli;

/// <summary>What the command line asked for; null means "not given".</summary>
public sealed record CommandLineOptions
{
    /// <summary>Text to print instead of running: the help, the version or shell completions.</summary>
    public string? printOnly { get; init; }

    public string? scene { get; init; }

    public int? stage { get; init; }

    public int? seed { get; init; }

    public int? lang { get; init; }

    public string? dataDir { get; init; }

    public int? frames { get; init; }

    public string? screenshot { get; init; }

    public bool headless { get; init; }

    public string? script { get; init; }

    public string? record { get; init; }

    public string? cloudDir { get; init; }

    public Uri? leaderboard { get; init; }

    public bool noAds { get; init; }

    public bool noSound { get; init; }

    public bool developer { get; init; }
}
