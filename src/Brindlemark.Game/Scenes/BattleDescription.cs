namespace Brindlemark.Game.Scenes;

/// <summary>The state of a battle as the host reports it when a run ends.</summary>
public sealed record BattleDescription(int wave, int nowHp, int gold, bool isDie);
