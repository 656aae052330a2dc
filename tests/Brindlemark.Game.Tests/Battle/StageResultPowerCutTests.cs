/*
 * Plays the same battle end twice, once with every write reaching the disk and once with the power
 * cut after a given number, and compares what a restart would read. Play sets up the store and the
 * battle, takes the disk as it stood, arms the cut and then wins stage 0 or loses the endless
 * stage.
 */
using Brindlemark.Game.Progression;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>
/// The game killed after each write of a result: what a restart reads is either everything the result
/// wrote or nothing of it, so a first clear is never marked done with its rewards unpaid.
/// </summary>
public sealed class StageResultPowerCutTests
{
    public static TheoryData<string, int> EndsAndCuts()
    {
        var cases = new TheoryData<string, int>();
        foreach (var end in new[] { "clear", "endless fail" })
        {
            // 0 keeps the whole result off the disk; 4 lets up to four writes through.
            for (var writesLeft = 0; writesLeft <= 4; writesLeft++)
            {
                cases.Add(end, writesLeft);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(EndsAndCuts))]
    public void A_kill_during_the_result_leaves_all_of_its_records_or_none(string end, int writesLeft)
    {
        var (before, after) = Play(end, int.MaxValue);
        // Guards the test itself: if the result wrote nothing, before and after would match and
        // the check below would prove little.
        Assert.NotEqual(before, after);

        var (_, disk) = Play(end, writesLeft);

        Assert.True(
            disk.SequenceEqual(before) || disk.SequenceEqual(after),
            "A restart would read: " + string.Join(", ", disk.Select(entry => $"{entry.Key}={entry.Value}")));
    }

    /// <summary>
    /// Both arrays come from a disk sorted by ordinal key, so SequenceEqual can compare them entry
    /// by entry.
    /// </summary>
    private static (KeyValuePair<string, object>[] before, KeyValuePair<string, object>[] disk) Play(string end, int writesLeft)
    {
        var store = new PowerCutSaveStore();
        store.Save(SaveKeys.stageSaveData, Stages((0, 1), (43, 1)));
        store.Save(SaveKeys.heroSaveData, HeroDefault);
        store.Save(SaveKeys.goldSaveData, "5|5|0|1|0|0");
        var world = BattleWorld.Create(stageNo: end == "endless fail" ? 43 : 0, store: store);
        var before = store.disk.ToArray();
        // Armed after the records and the battle are set up, so their writes are on the disk and
        // do not use up the count.
        store.CutAfter(writesLeft);

        if (end == "clear")
        {
            ClearEveryWave(world);
        }
        else
        {
            world.dungeon.currentLv = 10f;
            world.dungeon.infiniteScore = 12;
            world.dungeon.TakeDamage(100000f);
        }

        return (before, store.disk.ToArray());
    }
}
