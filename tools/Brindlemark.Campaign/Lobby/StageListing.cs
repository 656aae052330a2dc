namespace Brindlemark.Campaign.Lobby;

/// <summary>
/// A stage as the stage page shows it: its button's title, lock and marks (☆ cleared, ★ hard mission
/// done too) and, where the selection panel shows them, its enemies' levels in the first and last wave
/// and the red stones a clear pays.
/// </summary>
internal sealed record StageListing(int Stage, string Title, bool Locked, bool Cleared, bool MissionDone, int? FirstLevel, int? LastLevel, int? ClearRed)
{
    /// <summary>The chapter part of the title ("2" of "STAGE 2-3"); a title without a dash is a chapter of its own.</summary>
    public string Chapter
    {
        get
        {
            var name = ShortTitle;
            var dash = name.IndexOf('-', StringComparison.Ordinal);
            return dash < 0 ? name : name[..dash];
        }
    }

    /// <summary>The title without its "STAGE " ("2-3", "FIANL").</summary>
    public string ShortTitle => Title.StartsWith("STAGE ", StringComparison.Ordinal) ? Title["STAGE ".Length..] : Title;

    public bool IsOpen => !Locked;
}
