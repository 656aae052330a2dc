namespace Brindlemark.Campaign.Battle;

/// <summary>
/// How one battle ended, as its screens showed it: the result, the wave and hit points, the enemies'
/// level in the first wave's preview, the gold left when the last wave started, the endless score,
/// and how many waves each kind (by its name) stood in a front slot.
/// </summary>
internal sealed record BattleOutcome(
    bool Won,
    int WaveReached,
    int HpLeft,
    int MaxHp,
    IReadOnlyList<int> KindsFielded,
    int FirstWaveLevel,
    int? GoldAtLastWave,
    long? EndlessScore,
    IReadOnlyDictionary<string, int> FrontSlotWaves,
    int Frames);
