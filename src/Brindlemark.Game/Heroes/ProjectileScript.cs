using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Heroes;

/// <summary>
/// One projectile: flies straight, bounces off the side walls, hits the first enemy in its path (one
/// enemy at most), shows its hit effect for a moment and goes back to its type's pool.
/// </summary>
public sealed class ProjectileScript : Component
{
    public const float wallX = 5.5f;
    public const float fieldHalfWidth = 20f;
    public const float fieldHalfHeight = 30f;
    public const float shortRangeDistance = 8f;

    /// <summary>Game seconds the hit effect shows before the projectile is pooled.</summary>
    public const float hitEffectSeconds = 1.5f;

    public ProjectileManager projectileManager = null!;
    public int type;
    public float speed;
    public Vector2 direction;
    public bool isCollide;

    /// <summary>This projectile's own flight effect, cloned once from the type's template.</summary>
    public GameObject? effectPrefab;

    /// <summary>This projectile's own hit effect, cloned once.</summary>
    public GameObject? hitPrefab;
    public List<GameObject> trails = [];

    /// <summary>The flight-effect templates, one per projectile type (index = type).</summary>
    public List<Template<ProjectileMoveScript>> projectileList = [];
    public Transform? trailOriginalParent;
    public HeroScript from = null!;
    public int color;
    public bool isCrit;
    public float damage;
    public bool isShortRange;
    public float shortRangeCounter;

    // The hit effect's wait runs here rather than as a routine, so that a hit allocates nothing.
    private bool isEffectDisabling;
    private float effectDisablerElapsed;
    private float effectDisablerTime;

    public void InitializeProjectile(HeroScript from, int type, Vector2 pos, float speed, Vector2 dir, float damage, int color, bool isCrit)
    {
        projectileManager = ProjectileManager.instance!;
        isCollide = false;
        this.type = type;

        if (effectPrefab is null)
        {
            ProjectileMoveScript flight = projectileList[type].Instantiate(gameObject);
            effectPrefab = flight.gameObject;
            effectPrefab.transform.localPosition = Vector3.Zero;
            trails = flight.trails;
        }

        // The flight effect was cloned from this type's template, so it names the type's hit effect.
        hitPrefab ??= effectPrefab.GetComponent<ProjectileMoveScript>()!.hitPrefab.Instantiate(gameObject).gameObject;

        effectPrefab.SetActive(true);
        hitPrefab.SetActive(false);
        foreach (GameObject trail in trails)
        {
            trailOriginalParent = trail.transform.parent;
            trail.GetComponent<ParticleEffect>()?.Play();
        }

        transform.position = new Vector3(pos.X, pos.Y, 0f);
        this.speed = speed;
        direction = Vector2.Normalize(dir);
        Orient();

        this.isCrit = isCrit;
        this.damage = damage;
        this.from = from;
        this.color = color;
        shortRangeCounter = 0f;
        isShortRange = from.statStruct.isShortRanged;
    }

    /// <summary>
    /// The damage one hit deals before the enemy's own rules: a random spread of 0.7 to 1.3, the critical,
    /// same-colour (never for purple, colour 1) and anti-air bonuses, then the armour, which never takes
    /// a hit below a tenth of the projectile's damage unless the hero ignores armour.
    /// </summary>
    public static float CalcHitDamage(float spread, float damage, bool isCrit, int color, in HeroStatStruct source, int enemyColor, float enemyArmour)
    {
        float multiplier = isCrit ? 2f + (source.criticalAddDmg * 0.01f) : 1f;
        if (color == enemyColor && color != 1)
        {
            multiplier += 0.75f;
        }

        if (source.isAntiAir)
        {
            multiplier += 0.5f;
        }

        float dealt = spread * damage * multiplier;
        if (!source.isIgnoreArmour)
        {
            dealt -= enemyArmour;
            if (dealt < damage * 0.1f)
            {
                dealt = damage * 0.1f;
            }
        }

        return dealt;
    }

    public void Move()
    {
        float step = Time.deltaTime;
        Vector3 position = transform.position;
        Vector2 here = new(position.X, position.Y);
        Vector2 travel = direction * speed * step;

        // Once spent, the projectile rests where it hit and can hit nothing more, so it need not look.
        RaycastHit2D hit = isCollide ? default : engine.Physics.Linecast(here, here + travel, LayerManager.enemyMask);
        if (hit.hit)
        {
            EnemyScript? enemy = hit.collider!.GetComponent<EnemyScript>();
            if (enemy is not null)
            {
                float spread = engine.Random.Range(0.7f, 1.3f);
                enemy.TakeDamage(from, CalcHitDamage(spread, damage, isCrit, color, from.statStruct, enemy.color, enemy.armour), isCrit);
            }

            transform.position = new Vector3(hit.point, 0f);
            EffectCollide();
        }
        else
        {
            transform.position = position + new Vector3(travel, 0f);
        }

        position = transform.position;
        if (position.X < -wallX || position.X > wallX)
        {
            position.X = Math.Clamp(position.X, -wallX, wallX);
            transform.position = position;
            direction.X = -direction.X;
            Orient();
        }

        if (position.X < -fieldHalfWidth || position.X > fieldHalfWidth || position.Y < -fieldHalfHeight || position.Y > fieldHalfHeight)
        {
            effectPrefab?.SetActive(false);
            speed = 0f;
            DisableThis();
            return;
        }

        // A spent projectile has shown its effect already; expiring it again would restart the wait.
        if (isShortRange && !isCollide)
        {
            shortRangeCounter += speed * step;
            if (shortRangeCounter > shortRangeDistance)
            {
                effectPrefab?.SetActive(false);
                speed = 0f;
                EffectCollide();
            }
        }
    }

    public void EffectCollide()
    {
        isCollide = true;
        if (hitPrefab is not null)
        {
            hitPrefab.transform.position = transform.position;
            hitPrefab.transform.localRotationZ = transform.localRotationZ;
            hitPrefab.SetActive(true);
            hitPrefab.GetComponent<ParticleEffect>()?.Play();
        }

        // The trails stay visible under the projectile itself while the flight effect is hidden.
        foreach (GameObject trail in trails)
        {
            trail.transform.SetParent(transform);
            trail.GetComponent<ParticleEffect>()?.Stop();
        }

        effectPrefab?.SetActive(false);
        EffectDisabler(hitEffectSeconds);
        speed = 0f;
    }

    /// <summary>Pools the projectile once <paramref name="time"/> seconds of game time have passed.</summary>
    public void EffectDisabler(float time)
    {
        isEffectDisabling = true;
        effectDisablerElapsed = 0f;
        effectDisablerTime = time;
    }

    public void DisableThis()
    {
        foreach (GameObject trail in trails)
        {
            trail.transform.SetParent(trailOriginalParent);
            trail.GetComponent<TrailRenderer>()?.Clear();
        }

        projectileManager.enProjectileLists[type].Remove(this);
        projectileManager.disProjectileLists[type].Add(this);
        isEffectDisabling = false;
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        // The wait counts from the frame after the hit, as a routine started at the hit would.
        if (isEffectDisabling)
        {
            effectDisablerElapsed += Time.deltaTime;
            if (effectDisablerElapsed >= effectDisablerTime)
            {
                DisableThis();
                return;
            }
        }

        Move();
    }

    /// <summary>Turns the picture so that its up axis points along the flight.</summary>
    private void Orient()
    {
        float angle = MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)) * (180f / MathF.PI);
        transform.localRotationZ = direction.X > 0f ? -angle : angle;

        // Our transforms turn only their own picture, so the flight effect is turned with the projectile.
        if (effectPrefab is not null)
        {
            effectPrefab.transform.localRotationZ = transform.localRotationZ;
        }
    }
}
