namespace Brindlemark.Game.Progression;

/// <summary>
/// The default texts written at boot, per record; "" for a record that was already present and sound.
/// </summary>
public readonly record struct SeededRecords(string stageSaveData, string heroSaveData, string goldSaveData);
