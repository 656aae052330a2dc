namespace Brindlemark.Campaign.Campaign;

/// <summary>One battle of one seed's campaign, as the worker reports it to the coordinator.</summary>
internal sealed record BattleRecord(
    int Seed,
    int Stage,
    int Step,
    int Attempt,
    bool Won,
    int WaveReached,
    int HpLeft,
    int MaxHp,
    int RedEarned,
    int BlueEarned,
    int OrbsEarned,
    int RedHeld,
    int BlueHeld,
    int OrbsHeld,
    int HpLevel,
    int[] KindsFielded,
    int Frames,
    string LobbySpending);
