namespace Brindlemark.Campaign.Campaign;

/// <summary>A seed's lost attempts at one stage: plain ones first, then ones after replays of cleared stages.</summary>
internal sealed record StageTries(int PlainLosses, int AssistedLosses)
{
    public static readonly StageTries None = new(0, 0);

    public bool HasPlainAttemptLeft(int attempts) => PlainLosses < attempts;

    public bool IsGivenUp(int attempts) => PlainLosses >= attempts && AssistedLosses >= attempts;
}
