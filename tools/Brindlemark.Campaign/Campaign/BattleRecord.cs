namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// One battle of one seed's campaign, as the worker reports it to the coordinator. A plain attempt is
/// one of the first attempts at a stage; an assisted one follows replays: battles of earlier, cleared
/// stages (<see cref="Replay"/>, with <see cref="ForStage"/> the stage they help with) played to earn
/// stones and orbs. An endless run names the stage cleared before it in <see cref="After"/>.
/// </summary>
internal sealed record BattleRecord(
    int Seed,
    int Stage,
    string Title,
    int Step,
    int Attempt,
    bool Assisted,
    bool Replay,
    int ForStage,
    int After,
    bool Won,
    int WaveReached,
    int HpLeft,
    int MaxHp,
    int? GoldAtLastWave,
    long? EndlessScore,
    int RedEarned,
    int BlueEarned,
    int OrbsEarned,
    int RedHeld,
    int BlueHeld,
    int OrbsHeld,
    int HpLevel,
    int[] KindsFielded,
    Dictionary<string, int> FrontSlotWaves,
    int Frames,
    string LobbySpending);
