using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Scenes;

/// <summary>Marks a screen element as having a hover tooltip; asked for its words only while it is hovered.</summary>
public sealed class TooltipSource : Component
{
    /// <summary>The words while hovered; null when there is nothing to say right now.</summary>
    public Func<TooltipContent?>? describe;

    /// <summary>Gives <paramref name="element"/> a tooltip that always says the same.</summary>
    public static TooltipSource Fixed(GameObject element, TooltipContent content)
    {
        var source = element.AddComponent<TooltipSource>();
        source.describe = () => content;
        return source;
    }
}
