namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// One battle of one seed's campaign, as the worker reports it to the coordinator. A replay is a battle
/// of an earlier, cleared stage, played after a lost attempt at the step's stage to earn stones and orbs.
/// </summary>
internal sealed record BattleRecord(
    int Seed,
    int Stage,
    int Step,
    int Attempt,
    bool Replay,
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
