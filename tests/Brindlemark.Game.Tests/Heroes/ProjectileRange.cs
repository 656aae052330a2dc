using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Tests.Battle;

namespace Brindlemark.Game.Tests.Heroes;

/// <summary>
/// The battle scene between waves with one hero on the bench as the shooter and enemies that stand
/// still where a test puts them, so that shots can be fired by hand and followed frame by frame.
/// </summary>
internal sealed class ProjectileRange
{
    public const float ShotSpeed = 12f;

    public ProjectileRange(int seed = 1)
    {
        world = BattleWorld.Create(seed: seed);
        shooter = HeroManager.instance!.MakeHero(1, 1)!;
    }

    public BattleWorld world { get; }

    public HeroScript shooter { get; }

    public ProjectileManager projectiles => ProjectileManager.instance!;

    public ProjectileScript Fire(Vector2 from, Vector2 direction, int type = 0, float damage = 10f, int color = 1, bool isCrit = false) =>
        projectiles.MakeProjectile(shooter, type, from, ShotSpeed, direction, damage, color, isCrit);

    /// <summary>An enemy of the first kind that stands at <paramref name="at"/> with the given hit points.</summary>
    public EnemyScript Enemy(Vector2 at, float hp = 1000f, float armour = 0f, int color = 1)
    {
        var enemy = EnemyManager.instance!.MakeEnemy(0, 1, 2);
        enemy.enabled = false;
        enemy.transform.position = new Vector3(at, 0f);
        enemy.hpMax = hp;
        enemy.hp = hp;
        enemy.armour = armour;
        enemy.color = color;
        return enemy;
    }

    public void Seconds(float gameSeconds) => world.host.Run((int)MathF.Ceiling(gameSeconds / Platform.Hosting.HeadlessHost.FixedStep));

    public bool IsPooled(ProjectileScript projectile) =>
        !projectile.gameObject.activeSelf && projectiles.disProjectileLists[projectile.type].Contains(projectile)
        && !projectiles.enProjectileLists[projectile.type].Contains(projectile);
}
