namespace Brindlemark.Campaign.Campaign;

/// <summary>How the bot picks the next open stage.</summary>
internal enum ClimbOrder
{
    /// <summary>The stage that looks easiest by what the stage page shows (or, where it shows nothing, by what earlier battles showed).</summary>
    Shown,

    /// <summary>The first open stage in the list.</summary>
    List,
}
