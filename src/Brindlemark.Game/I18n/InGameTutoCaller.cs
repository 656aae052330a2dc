using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.I18n;

/// <summary>Marks the battle scene as one with tutorials; the battle controller makes the calls.</summary>
public sealed class InGameTutoCaller : Component
{
}
