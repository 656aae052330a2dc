using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Scenes;

/// <summary>The look of a touch effect: a soft ring that widens and fades in the first half second of its life.</summary>
public sealed class TouchRipple : Component
{
    public const float VisibleSeconds = 0.45f;

    public ClickerScript clicker = null!;
    public SpriteRenderer picture = null!;

    protected override void Update()
    {
        var age = ClickerScript.LifeSeconds - clicker.timer;
        var progress = Math.Clamp(age / VisibleSeconds, 0f, 1f);
        var scale = 0.5f + (progress * 1.1f);
        transform.localScale = new Vector3(scale, scale, 1f);
        picture.color = picture.color.WithAlpha((1f - progress) * 0.8f);
    }
}
