namespace Brindlemark.Game.Progression;

/// <summary>What a clear did to the stage record: the record to save and what the clear screen announces.</summary>
/// <param name="isFirstClear">The stage went from unlocked to cleared: the stones are doubled and the hit-point level rises.</param>
/// <param name="isHardMissionSuccess">A cleared stage's hard mission was fulfilled: golden orbs and a hit-point level.</param>
/// <param name="isHardMissionFailed">A cleared stage was cleared again without its hard mission.</param>
public readonly record struct StageClear(
    string text,
    bool isNewStageUnlock,
    bool isFirstClear,
    bool isHardMissionSuccess,
    bool isHardMissionFailed);
