using System.Numerics;

namespace Brindlemark.Platform.Rendering;

/// <summary>A picture named by sprite id (such as "hero/3" or "enemy/5"), centred on its object.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public string spriteId { get; set; } = string.Empty;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    public bool flipX { get; set; }
}
