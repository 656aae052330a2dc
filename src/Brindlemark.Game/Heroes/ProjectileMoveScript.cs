using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Heroes;

/// <summary>
/// Scene data of one projectile type's flight effect: the hit effect it leaves and the trails inside it,
/// each of which may carry a particle effect and a trail renderer.
/// </summary>
public sealed class ProjectileMoveScript : Component
{
    public Template<ParticleEffect> hitPrefab = null!;
    public List<GameObject> trails = [];
}
