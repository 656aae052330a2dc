using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Tests.Heroes;

/// <summary>
/// The hero rows on their own: what <see cref="HeroContent"/> builds, with the camera, masks, floating
/// texts and a spawner whose target a test places by hand. No battle controller, shop or projectiles,
/// so every shot and draw is the hero's own.
/// </summary>
internal sealed class HeroBehaviourWorld
{
    /// <summary>A binary fraction, so that timers add up without rounding.</summary>
    public const float ExactStep = 1f / 32f;

    private HeroBehaviourWorld(int stageNo, int seed, bool withProjectiles)
    {
        engine = TestWorld.NewEngine(seed: seed);
        var camera = engine.CreateObject("camera").AddComponent<Camera>();
        camera.isMain = true;
        camera.orthographicSize = InGameLayout.CameraHalfHeight;
        engine.CreateObject("layers").AddComponent<LayerManager>();
        engine.CreateObject("keeper").AddComponent<HeroDictionaryManager>();

        var stages = engine.CreateObject("stages").AddComponent<LobbyStageDataManager>();
        stages.enabled = false;
        stages.savedStageStat = new StageStatStruct { stageNo = stageNo };

        alarms = engine.CreateObject("alarms").AddComponent<TextAlarmManager>();
        alarms.textAlarmParent = engine.CreateObject("alarm parent");
        alarms.textAlarm = new Template<TextAlarmPrefabScript>(parent =>
        {
            var alarm = parent.CreateChild("alarm");
            alarm.AddComponent<WorldText>();
            return alarm.AddComponent<TextAlarmPrefabScript>();
        });

        var world = engine.CreateObject("world");
        spawner = world.CreateChild("spawner").AddComponent<EnemyManager>();
        var context = new InGameSceneContext(engine, world, engine.CreateObject("hud"), engine.CreateObject("overlay"), engine.CreateObject("labels").AddComponent<InGameTranslate>());
        HeroContent.Build(context);
        if (withProjectiles)
        {
            ProjectileContent.Build(context);
        }

        roster = HeroManager.instance!;
        engine.Step(ExactStep);
    }

    public Engine engine { get; }

    public HeroManager roster { get; }

    public EnemyManager spawner { get; }

    public TextAlarmManager alarms { get; }

    /// <summary>
    /// <paramref name="withProjectiles"/> lets shots fly; their targets here cannot take hits, so such a
    /// test must end before the first shot arrives.
    /// </summary>
    public static HeroBehaviourWorld Create(int stageNo = 1, int seed = 5, bool withProjectiles = false) => new(stageNo, seed, withProjectiles);

    /// <summary>Gives kind <paramref name="no"/> of the battle's catalogue other design values before it is hired.</summary>
    public void Redesign(int no, Func<HeroStatStruct, HeroStatStruct> change) =>
        roster.heroDictUseThis[no].stat = change(roster.heroDictUseThis[no].stat);

    public HeroScript Hire(int no = 1, int face = 1) => roster.MakeHero(no, face)!;

    public HeroScript PlaceInFront(HeroScript hero, int position) => Place(hero, roster.frontSlot[position]);

    /// <summary>Moves the hero to an empty <paramref name="slot"/>, as a drop there would.</summary>
    public HeroScript Place(HeroScript hero, Transform slot)
    {
        roster.ChangeHeroInThatSlot(hero.currentSlot, null);
        roster.ChangeHeroInThatSlot(slot, hero);
        hero.currentSlot = slot;
        hero.transform.position = slot.position;
        hero.IsPositionFitChecker();
        roster.CalcPartyBuff();
        return hero;
    }

    /// <summary>A still target on the enemy layer that the spawner's sweep finds; it never walks or dies.</summary>
    public EnemyScript PlaceTarget(Vector2 at)
    {
        var target = engine.CreateObject("target");
        target.layer = GameFrame.EnemyLayer;
        target.transform.position = new Vector3(at, 0f);
        target.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
        var enemy = target.AddComponent<EnemyScript>();
        enemy.enabled = false;
        spawner.enEnemyList.Add(enemy);
        return enemy;
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step(ExactStep);
        }
    }

    /// <summary>The floating texts on show, oldest first.</summary>
    public List<string> ShownTexts() => alarms.ShownTexts();
}
