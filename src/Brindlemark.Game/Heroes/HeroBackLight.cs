using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Heroes;

/// <summary>The glow behind a hero, faded as a whole the way a fade group fades screen elements.</summary>
public sealed class HeroBackLight : Component
{
    public SpriteRenderer glow = null!;

    public float alpha
    {
        get => glow.color.a;
        set => glow.color = glow.color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }
}
