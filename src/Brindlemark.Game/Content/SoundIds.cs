namespace Brindlemark.Game.Content;

/// <summary>
/// Every sound the game can ask for, in one place (as <see cref="SpriteIds"/> names the pictures). The
/// desktop host makes each of these; an id it does not know plays nothing.
/// </summary>
public static class SoundIds
{
    /// <summary>Projectile kinds the heroes fire (their bullet numbers 0 to 3), each with its own shot.</summary>
    public const int ShotKinds = 4;

    public const string Hire = "sfx/hire";

    /// <summary>A lobby purchase: an upgrade, a hit-point level or an exchange paid for.</summary>
    public const string Purchase = "sfx/purchase";

    /// <summary>A press that cannot be done, with the note that says why.</summary>
    public const string Refusal = "sfx/refusal";
    public const string Hit = "sfx/hit";
    public const string CriticalHit = "sfx/critical-hit";
    public const string Kill = "sfx/kill";
    public const string Gold = "sfx/gold";
    public const string Leak = "sfx/leak";
    public const string WaveStart = "sfx/wave-start";
    public const string WaveEnd = "sfx/wave-end";
    public const string UpgradePick = "sfx/upgrade-pick";
    public const string LevelUp = "sfx/level-up";
    public const string Succession = "sfx/succession";
    public const string StageClear = "sfx/stage-clear";
    public const string StageFailed = "sfx/stage-failed";
    public const string ButtonClick = "sfx/button-click";

    public const string BattleMusic = "music/battle";
    public const string LobbyMusic = "music/lobby";
    public const string MenuMusic = "music/menu";

    private static readonly string[] shots = ["sfx/shot/0", "sfx/shot/1", "sfx/shot/2", "sfx/shot/3"];

    /// <summary>Every effect, shots included.</summary>
    public static readonly IReadOnlyList<string> Effects =
    [
        Hire, Purchase, Refusal, .. shots, Hit, CriticalHit, Kill, Gold, Leak, WaveStart, WaveEnd, UpgradePick, LevelUp, Succession,
        StageClear, StageFailed, ButtonClick,
    ];

    public static readonly IReadOnlyList<string> Music = [BattleMusic, LobbyMusic, MenuMusic];

    /// <summary>The shot of bullet number <paramref name="bulletNo"/>; numbers past the kinds sound like the last.</summary>
    public static string Shot(int bulletNo) => shots[Math.Clamp(bulletNo, 0, ShotKinds - 1)];
}
