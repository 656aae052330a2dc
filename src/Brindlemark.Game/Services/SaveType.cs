namespace Brindlemark.Game.Services;

/// <summary>The four parts of the cloud text, in order.</summary>
public enum SaveType
{
    meta = 0,
    stage = 1,
    hero = 2,
    gold = 3,
}
