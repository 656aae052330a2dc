using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Tests.I18n;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Tests.Heroes;

/// <summary>
/// The whole battle scene as the command line starts it, stepped by the headless host, with helpers
/// that press and drag heroes where the player sees them.
/// </summary>
internal sealed class HeroRosterBattle
{
    private HeroRosterBattle(int stageNo, int seed)
    {
        engine = TestWorld.NewEngine(seed: seed);
        host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, stageNo, 0);
        TutorialsLeftOut.Apply();
        host.RunFrame();
    }

    public Engine engine { get; }

    public HeadlessHost host { get; }

    public HeroManager roster => HeroManager.instance!;

    public DungeonSystemManager dungeon => DungeonSystemManager.instance!;

    public HeroStatusPanelScript panel => HeroStatusPanelScript.instance!;

    // Stage 2 opens no tutorial over the board.
    public static HeroRosterBattle Create(int stageNo = 2, int seed = 3) => new(stageNo, seed);

    /// <summary>Where the player touches a world point, in the 600 × 1200 design frame.</summary>
    public static Vector2 Screen(Vector3 world) => InGameLayout.WorldToCanvas(new Vector2(world.X, world.Y));

    /// <summary>
    /// The touch that drops a dragged hero onto <paramref name="slot"/>: the hero is held a unit above the
    /// finger and lands where a point half a unit above it is.
    /// </summary>
    public static Vector2 DropOnto(Transform slot) => Screen(slot.position - new Vector3(0f, 0.5f, 0f));

    public HeroScript Hire(int no, int face = 1) => roster.MakeHero(no, face)!;

    /// <summary>Presses the hero, moves over <paramref name="frames"/> frames and lets go at <paramref name="to"/>.</summary>
    public void Drag(HeroScript hero, Vector2 to, int frames = 20) => host.Drag(Screen(hero.transform.position), to, frames);

    public void DragOnto(HeroScript hero, Transform slot) => Drag(hero, DropOnto(slot));
}
