using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Scenes;

/// <summary>Turns its object slowly in real time, so it keeps turning on paused screens.</summary>
public sealed class Rotator : Component
{
    protected override void Update() => transform.Rotate(40f * Time.unscaledDeltaTime);
}
