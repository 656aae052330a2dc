/*
 * Checks the arithmetic that follows a battle: what a clear does to the stage record, what a clear
 * or a failure pays in stones, and how the results go back into the currency record. The rules are
 * called directly on values and texts, with no engine or scene. The stage cases use a short
 * notation that Record expands to the full pipe-separated text, so whole records are compared and
 * a change to an unrelated stage fails too.
 */
using System.Globalization;
using Brindlemark.Game.Progression;

namespace Brindlemark.Game.Tests.Progression;

public sealed class StageClearRuleTests
{
    /// <summary>
    /// Before and after are the stage record's non-locked stages, "first-last:status" or "stage:status";
    /// the flags are N(ew stage), F(irst clear), S(uccessful hard mission), X (failed hard mission).
    /// </summary>
    [Theory]
    [InlineData("0:1", 0, false, "0:2 1:1", "NF")]
    [InlineData("0:2 1:1", 0, true, "0:3 1:1", "S")]
    [InlineData("0:2 1:1", 0, false, "0:2 1:1", "X")]
    [InlineData("0:3 1:1", 0, true, "0:3 1:1", "")]
    [InlineData("0-10:2 11:1", 11, false, "0-11:2 12:1 43:1", "NF")]
    [InlineData("0-11:2 12:1 43:1", 11, false, "0-11:2 12:1 43:1", "X")]
    [InlineData("0-14:2 15:1", 15, false, "0-15:2 16:1 24:1 43:1", "NF")]
    [InlineData("0-15:2 16-22:2 23:1 24:1 43:1", 23, false, "0-23:2 24:1 43:1", "F")]
    [InlineData("0-15:2 16-19:2 20:1 24-27:2 28:1 43:1", 20, false, "0-15:2 16-20:2 21:1 24-27:2 28:1 33:1 43:1", "NF")]
    [InlineData("0-32:2 33-41:2 42:1 43:1", 42, false, "0-42:2 43:1", "F")]
    [InlineData("0-15:2 16:1 24:1 43:1", 43, false, "0-15:2 16:1 24:1 43:2", "F")]
    public void A_clear_opens_the_chapter_graph_s_followers_and_raises_its_own_status(string before, int stageNo, bool isFulfilled, string after, string flags)
    {
        // Clearing 11 in "0-10:2 11:1" raises 11 from 1 to 2 and opens 12 and 43, hence N and F.
        // Clearing 23 gives F alone, because its follower 24 was open already.
        StageClear clear = StageRecord.WithClear(Record(before), stageNo, isFulfilled);

        Assert.Equal(Record(after), clear.text);
        // A letter missing from the flags demands false, so a flag raised by mistake fails as
        // well.
        Assert.Equal(flags.Contains('N'), clear.isNewStageUnlock);
        Assert.Equal(flags.Contains('F'), clear.isFirstClear);
        Assert.Equal(flags.Contains('S'), clear.isHardMissionSuccess);
        Assert.Equal(flags.Contains('X'), clear.isHardMissionFailed);
    }

    [Theory]
    [InlineData(7f, 42, 7)]
    [InlineData(7.9f, 47, 7)]
    [InlineData(0.5f, 3, 0)]
    public void A_clear_pays_six_red_and_one_blue_per_level(float level, int red, int blue)
    {
        // The fraction counts before the cut: 7.9 gives 47.4 red, paid as 47, not six times 7.
        Assert.Equal(new StoneReward(red, blue), StoneReward.OfClear(level));
    }

    [Theory]
    [InlineData(10f, false, 2, 3, 0)]
    [InlineData(10f, false, 4, 30, 5)]
    [InlineData(10f, true, 4, 90, 15)]
    [InlineData(10f, true, 3, 9, 1)]
    [InlineData(7.5f, false, 9, 22, 3)]
    public void A_failure_pays_a_consolation_tripled_when_endless_and_a_tenth_before_wave_four(float level, bool isEndless, int endWave, int red, int blue)
    {
        // Level 10 at wave 4 pays 30 and 5, or 90 and 15 when endless. Endless at wave 3 pays a
        // tenth of that, 9 and 1.5, with the half dropped.
        Assert.Equal(new StoneReward(red, blue), StoneReward.OfFailure(level, isEndless, endWave));
    }

    [Fact]
    public void The_first_clear_bonus_doubles_both_stones_and_stops_at_the_largest_count()
    {
        // Half the largest int plus one doubles to one more than an int holds, so plain doubling
        // would turn negative.
        Assert.Equal(new StoneReward(84, int.MaxValue), new StoneReward(42, int.MaxValue / 2 + 1).Doubled());
    }

    [Theory]
    [InlineData("007|08|009|01|0|010", 0, 0, 0, "007|08|009|01|0|010")]
    [InlineData("007|08|009|01|0|010", 42, 7, 0, "49|15|009|01|0|010")]
    [InlineData("007|08|009|01|1|010", 0, 0, 1, "007|08|009|2|1|010")]
    public void The_results_rewrite_only_the_currency_fields_whose_values_changed(string read, int red, int blue, int hpLevels, string written)
    {
        Assert.True(CurrencyRecord.TryParse(read, out CurrencyValues values));

        // Untouched fields keep their leading zeros: 007 plus 42 becomes 49, while 009 stays as
        // written.
        Assert.Equal(written, CurrencyRecord.WithValues(read, values.Paid(new StoneReward(red, blue), hpLevels: hpLevels)));
    }

    [Theory]
    [InlineData("0|0|0|7|0|0", 7)]
    [InlineData("0|0|0|07|1|0", 7)]
    [InlineData("0|0|0|x|0|0", 1)]
    [InlineData("", 1)]
    public void The_battle_s_hit_point_level_is_the_record_s_or_the_first_for_a_record_that_does_not_read(string record, int hpLv)
    {
        Assert.Equal(hpLv, CurrencyRecord.HpLvOf(record));
    }

    private static string Record(string stages)
    {
        string[] fields = new string[StageRecord.stageCount];
        Array.Fill(fields, "0");
        foreach (string part in stages.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] rangeAndStatus = part.Split(':');
            string[] ends = rangeAndStatus[0].Split('-');
            int first = int.Parse(ends[0], CultureInfo.InvariantCulture);
            // A single stage has no dash, so the first and last elements are the same and the
            // inclusive loop runs once.
            int last = int.Parse(ends[^1], CultureInfo.InvariantCulture);
            for (int stageNo = first; stageNo <= last; stageNo++)
            {
                fields[stageNo] = rangeAndStatus[1];
            }
        }

        return string.Join('|', fields);
    }
}
