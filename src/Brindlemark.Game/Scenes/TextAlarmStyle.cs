namespace Brindlemark.Game.Scenes;

/// <summary>How a floating text looks; what it says and where it starts are the caller's.</summary>
public enum TextAlarmStyle
{
    /// <summary>Shop and battle notices.</summary>
    notice = 0,
    damage = 1,

    /// <summary>Larger and warmer, so a critical hit stands out from the ordinary numbers.</summary>
    critical = 2,

    /// <summary>Small and beside the hero, so it never covers the hero's picture.</summary>
    experience = 3,
    levelUp = 4,
}
