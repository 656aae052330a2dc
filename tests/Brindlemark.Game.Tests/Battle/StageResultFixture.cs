using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>Stores in a given state of progress, and the player's ways to the end of a battle.</summary>
internal static class StageResultFixture
{
    public const string HeroDefault =
        "0|10|1c1|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1";

    /// <summary>A stage record: stage 0 unlocked and everything else locked, but for the statuses given.</summary>
    public static string Stages(params (int stageNo, int status)[] statuses)
    {
        var fields = StageRecord.defaultText.Split('|');
        foreach (var (stageNo, status) in statuses)
        {
            fields[stageNo] = status.ToString(CultureInfo.InvariantCulture);
        }

        return string.Join('|', fields);
    }

    /// <summary>Stages <paramref name="first"/> to <paramref name="last"/>, all with one status.</summary>
    public static (int stageNo, int status)[] Range(int first, int last, int status)
    {
        var range = new (int, int)[last - first + 1];
        for (var i = 0; i < range.Length; i++)
        {
            range[i] = (first + i, status);
        }

        return range;
    }

    public static MemorySaveStore Store(string stages, string gold = "0|0|0|1|0|0", string heroes = HeroDefault)
    {
        var store = new MemorySaveStore();
        store.Save(SaveKeys.stageSaveData, stages);
        store.Save(SaveKeys.heroSaveData, heroes);
        store.Save(SaveKeys.goldSaveData, gold);
        return store;
    }

    /// <summary>Every wave left ends the way the spawner ends it once the board is empty.</summary>
    public static void ClearEveryWave(BattleWorld world)
    {
        var dungeon = world.dungeon;
        while (!dungeon.isDie)
        {
            dungeon.WaveEnd();
        }
    }

    /// <summary>Hires each kind into the bench and drags it onto the next front slot, faces 1 up unless given.</summary>
    public static void FieldHeroes(BattleWorld world, int[] heroNos, int[]? faces = null)
    {
        var heroes = HeroManager.instance!;
        for (var i = 0; i < heroNos.Length; i++)
        {
            var hero = heroes.MakeHero(heroNos[i], faces?[i] ?? 1)!;
            var from = hero.transform.position;
            world.host.Drag(Canvas(from), Canvas(heroes.frontSlot[i].position), 30);
        }
    }

    public static void BenchHeroes(int count)
    {
        for (var i = 0; i < count; i++)
        {
            HeroManager.instance!.MakeHero(1, 1);
        }
    }

    public static StageResultManager Results => StageResultManager.instance!;

    public static HardMissionManager Missions => HardMissionManager.instance!;

    private static Vector2 Canvas(Vector3 world) => InGameLayout.WorldToCanvas(new Vector2(world.X, world.Y));
}
