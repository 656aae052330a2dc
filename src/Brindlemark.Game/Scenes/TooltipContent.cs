namespace Brindlemark.Game.Scenes;

/// <summary>What a hover tooltip says: what the thing is, what it does, and the key that does it (if any).</summary>
public readonly record struct TooltipContent(string title, string body, string? key = null);
