namespace Brindlemark.Campaign.Battle;

/// <summary>How one battle ended, as its last screen showed it.</summary>
internal sealed record BattleOutcome(
    bool Won,
    int WaveReached,
    int HpLeft,
    int MaxHp,
    IReadOnlyList<int> KindsFielded,
    int Frames);
