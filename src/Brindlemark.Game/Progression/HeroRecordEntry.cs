namespace Brindlemark.Game.Progression;

/// <summary>One hero's entry of the hero record: "isUnlock|enhanceLimit|skillLv".</summary>
public readonly record struct HeroRecordEntry(bool isUnlock, int enhanceLimit, int skillLv);
