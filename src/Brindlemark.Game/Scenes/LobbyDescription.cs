namespace Brindlemark.Game.Scenes;

/// <summary>The lobby as a run's summary line reports it: the selected stage, the three currencies and the hit-point level.</summary>
public sealed record LobbyDescription(int selectedStage, int redStone, int blueStone, int goldOrb, int hpLv);
