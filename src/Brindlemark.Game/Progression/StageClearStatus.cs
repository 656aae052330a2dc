namespace Brindlemark.Game.Progression;

/// <summary>A stage's status as the stage record stores it ("0" to "3"); statuses only rise.</summary>
public enum StageClearStatus
{
    locked = 0,
    unlocked = 1,
    cleared = 2,
    hardCleared = 3,
}
