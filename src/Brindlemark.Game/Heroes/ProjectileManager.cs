using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Heroes;

/// <summary>Hands out projectiles from one pool per projectile type, reusing the oldest idle one first.</summary>
public sealed class ProjectileManager : Component
{
    public static ProjectileManager? instance => Manager.Find<ProjectileManager>();

    /// <summary>Projectiles in flight or showing their hit, one list per type (index = type).</summary>
    public List<List<ProjectileScript>> enProjectileLists = [];

    /// <summary>Idle projectiles, one list per type.</summary>
    public List<List<ProjectileScript>> disProjectileLists = [];
    public Template<ProjectileScript> projectilePrefab = null!;
    public GameObject projectileParent = null!;

    public ProjectileScript MakeProjectile(HeroScript from, int type, Vector2 pos, float speed, Vector2 dir, float damage, int color, bool isCrit)
    {
        while (enProjectileLists.Count <= type)
        {
            enProjectileLists.Add([]);
        }

        while (disProjectileLists.Count <= type)
        {
            disProjectileLists.Add([]);
        }

        List<ProjectileScript> idle = disProjectileLists[type];
        List<ProjectileScript> inUse = enProjectileLists[type];
        if (ObjectPool.TakeOrMake(idle, projectilePrefab, projectileParent, out var projectile))
        {
            // Room for every one of this type in flight, or idle, at once: neither list grows mid-wave.
            int made = inUse.Count + 1;
            inUse.EnsureCapacity(made);
            idle.EnsureCapacity(made);
        }

        projectile.InitializeProjectile(from, type, pos, speed, dir, damage, color, isCrit);
        inUse.Add(projectile);
        return projectile;
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }
}
