using System.Numerics;
using Brindlemark.Game.Heroes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Content;

/// <summary>
/// The projectiles of "00.InGame": the manager, the projectile template and one flight effect per
/// projectile type (a picture pointing along the flight and a trail in the shooter's colour) with its
/// hit burst.
/// </summary>
/// <remarks>
/// A type's look is that of the first hero kind that fires it, so a catalogue that gives every kind a
/// type of its own shows every kind's own shot.
/// </remarks>
public static class ProjectileContent
{
    /// <summary>Drawing layers: over the enemies and their marks (see <see cref="EnemyContent"/>).</summary>
    public const int TrailOrder = 20;
    public const int FlightOrder = 21;
    public const int HitOrder = 22;

    public static readonly Vector2 FlightSize = new(0.42f, 0.72f);
    public const float TrailSeconds = 0.18f;
    public const float TrailWidth = 0.22f;
    public const float HitSeconds = 0.45f;
    public const float HitRadius = 0.6f;

    private const float trailAlpha = 0.7f;

    public static void Build(InGameSceneContext context)
    {
        var root = context.engine.CreateObject("projectiles", context.worldRoot);
        var manager = root.AddComponent<ProjectileManager>();
        manager.projectileParent = root;

        var flights = FlightEffects(HeroDictionaryManager.instance.heroDict);
        manager.projectilePrefab = new Template<ProjectileScript>(parent =>
        {
            var projectile = parent.CreateChild("projectile").AddComponent<ProjectileScript>();
            projectile.projectileList = flights;
            return projectile;
        });
    }

    /// <summary>One flight-effect template for every projectile type the catalogue uses, by type.</summary>
    public static List<Template<ProjectileMoveScript>> FlightEffects(List<HeroScriptableObj> catalogue)
    {
        var lastType = 0;
        foreach (var entry in catalogue)
        {
            lastType = Math.Max(lastType, entry.stat.bulletNo);
        }

        var flights = new List<Template<ProjectileMoveScript>>(lastType + 1);
        for (var type = 0; type <= lastType; type++)
        {
            var shooter = FirstShooterOf(catalogue, type);
            var spriteId = SpriteIds.Projectile(shooter?.no ?? type);
            var tint = TrailColour(shooter?.color ?? 0);
            flights.Add(new Template<ProjectileMoveScript>(parent => BuildFlight(parent, spriteId, tint)));
        }

        return flights;
    }

    /// <summary>The shooter's colour group as the heroes' marks show it; white for a hero of none.</summary>
    private static Color TrailColour(int color) => Palette.ColourGroup(color) ?? Color.white;

    private static HeroStatStruct? FirstShooterOf(List<HeroScriptableObj> catalogue, int type)
    {
        foreach (var entry in catalogue)
        {
            if (entry.stat.no != HeroDictionaryManager.placeholderHeroNo && entry.stat.bulletNo == type)
            {
                return entry.stat;
            }
        }

        return null;
    }

    private static ProjectileMoveScript BuildFlight(GameObject parent, string spriteId, Color tint)
    {
        var flight = parent.CreateChild("flight");
        var move = flight.AddComponent<ProjectileMoveScript>();

        var trail = flight.CreateChild("trail");
        var streak = trail.AddComponent<TrailRenderer>();
        streak.time = TrailSeconds;
        streak.width = TrailWidth;
        streak.color = tint.WithAlpha(trailAlpha);
        streak.sortingOrder = TrailOrder;
        move.trails.Add(trail);

        var picture = flight.AddComponent<SpriteRenderer>();
        picture.spriteId = spriteId;
        picture.size = FlightSize;
        picture.sortingOrder = FlightOrder;

        move.hitPrefab = new Template<ParticleEffect>(holder =>
        {
            var hit = holder.CreateChild("hit").AddComponent<ParticleEffect>();
            hit.effectId = "hit";
            hit.duration = HitSeconds;
            hit.radius = HitRadius;
            // Halfway to white, so that the burst reads on every enemy's colour.
            hit.color = new Color(0.5f + (tint.r * 0.5f), 0.5f + (tint.g * 0.5f), 0.5f + (tint.b * 0.5f));
            hit.sortingOrder = HitOrder;
            return hit;
        });
        return move;
    }
}
