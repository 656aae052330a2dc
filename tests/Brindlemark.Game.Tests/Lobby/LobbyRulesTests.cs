/*
 * Pins the lobby's arithmetic and rules without opening a lobby: prices, upgrade locks, exchanges,
 * purchases, the reward countdown and the clears that open a stage. The methods under test take
 * plain values and return their result, so the tests need no frames, store or clock. Most tables
 * sit on the edges of a rule, where a changed comparison or rounding would show first. Stage
 * numbers count from 0, and arrays of statuses are indexed by them.
 */
using Brindlemark.Game.Progression;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class LobbyRulesTests
{
    /// <summary>
    /// The cost is the price of leaving the given level: at level 1 a player has 160 hit points and
    /// pays 8 red stones to reach the 178 of level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 160, 8)]
    [InlineData(2, 178, 22)]
    [InlineData(4, 230, 64)]
    [InlineData(5, 261, 89)]
    [InlineData(10, 466, 252)]
    [InlineData(25, 1400, 1000)]
    public void Hit_point_levels_give_and_cost(int hpLv, int maxHp, int cost)
    {
        Assert.Equal(maxHp, LobbyPrices.MaxHp(hpLv));
        Assert.Equal(cost, LobbyPrices.HpUpgradeCost(hpLv));
    }

    /// <summary>
    /// The argument is the present limit, so 40 red stones are paid to raise a limit of 10.
    /// </summary>
    [Theory]
    [InlineData(10, 40)]
    [InlineData(11, 58)]
    [InlineData(15, 157)]
    [InlineData(19, 314)]
    [InlineData(20, 365)]
    [InlineData(30, 1303)]
    public void Level_limit_prices(int enhanceLimit, int redStones) => Assert.Equal(redStones, LobbyPrices.LvLimitUpCost(enhanceLimit));

    [Theory]
    [InlineData(1, 21)]
    [InlineData(2, 22)]
    [InlineData(5, 26)]
    [InlineData(9, 33)]
    [InlineData(10, 35)]
    [InlineData(20, 77)]
    public void Attack_boost_prices(int skillLv, int blueStones) => Assert.Equal(blueStones, LobbyPrices.SkillLvUpCost(skillLv));

    /// <summary>
    /// Levels far outside the normal range must neither overflow into negative figures nor yield a
    /// negative price, which would add stones to the wallet.
    /// </summary>
    [Fact]
    public void Figures_from_damaged_levels_stay_between_0_and_int_MaxValue()
    {
        Assert.Equal(int.MaxValue, LobbyPrices.MaxHp(int.MaxValue));
        Assert.Equal(int.MaxValue, LobbyPrices.HpUpgradeCost(int.MaxValue));
        // A negative level still gives a usable 150 hit points, ten fewer than level 1, and its
        // upgrade costs nothing.
        Assert.Equal(150, LobbyPrices.MaxHp(-4));
        Assert.Equal(0, LobbyPrices.HpUpgradeCost(-4));

        // Below 9 the level-limit formula turns negative: the price never pays the player.
        Assert.Equal(25, LobbyPrices.LvLimitUpCost(0));
        Assert.Equal(int.MaxValue, LobbyPrices.LvLimitUpCost(int.MaxValue));
        Assert.Equal(int.MaxValue, LobbyPrices.SkillLvUpCost(100000));
    }

    /// <summary>
    /// One stage guards each block of ten levels from 20 on: 20 to 29 need stage 16, 30 to 39 need
    /// 17, up to 23 for 90 to 99. Below 20 nothing is asked.
    /// </summary>
    [Theory]
    [InlineData(19, null)]
    [InlineData(20, 16)]
    [InlineData(29, 16)]
    [InlineData(30, 17)]
    [InlineData(89, 22)]
    [InlineData(90, 23)]
    [InlineData(99, 23)]
    public void Level_limits_ask_for_one_stage_of_chapter_2(int enhanceLimit, int? stageNo) =>
        Assert.Equal(stageNo, HeroUpgradeLocks.LevelLimitStage(enhanceLimit));

    /// <summary>
    /// Each full ten levels adds one stage from 24 on, and all of them are needed. Level 25 asks
    /// for 24 and 25; level 29 with only 25 cleared still names 24, the lowest gap.
    /// </summary>
    [Theory]
    [InlineData(9, new int[0], null)]
    [InlineData(10, new int[0], 24)]
    [InlineData(25, new int[0], 24)]
    [InlineData(25, new[] { 24 }, 25)]
    [InlineData(25, new[] { 24, 25 }, null)]
    [InlineData(29, new[] { 25 }, 24)]
    [InlineData(99, new[] { 24, 25, 26, 27, 28, 29, 30, 31 }, 32)]
    public void Attack_boosts_name_the_lowest_stage_of_chapter_3_still_to_clear(int skillLv, int[] cleared, int? blocker)
    {
        // Stages not named in the case keep the enum's zero value, which does not count as
        // cleared.
        var statuses = new StageClearStatus[StageRecord.stageCount];
        foreach (var stageNo in cleared)
        {
            statuses[stageNo] = StageClearStatus.cleared;
        }

        Assert.Equal(blocker, HeroUpgradeLocks.AttackBoostBlocker(skillLv, statuses));
    }

    /// <summary>
    /// A limit of 20 depends on stage 16 alone. Unlocked is not enough, while cleared and hard
    /// cleared both open it.
    /// </summary>
    [Theory]
    [InlineData(StageClearStatus.locked, 16)]
    [InlineData(StageClearStatus.unlocked, 16)]
    [InlineData(StageClearStatus.cleared, null)]
    [InlineData(StageClearStatus.hardCleared, null)]
    public void A_level_limit_opens_when_its_stage_is_cleared_with_or_without_its_hard_mission(StageClearStatus status, int? blocker)
    {
        var statuses = new StageClearStatus[StageRecord.stageCount];
        statuses[16] = status;

        Assert.Equal(blocker, HeroUpgradeLocks.LevelLimitBlocker(20, statuses));
    }

    [Fact]
    public void Exchanges_pay_exactly_their_price_and_stop_stones_at_int_MaxValue()
    {
        // The 40 golden orbs are exactly the price of the red exchange. Each case below works on a
        // copy made by the with expression, so the wallet itself stays the same.
        var wallet = new CurrencyValues(5, 7, 40, 1, "0", 0);

        // One orb short: the exchange refuses, and the out value carries the wallet back
        // untouched.
        Assert.False(CurrencyExchange.Red.TryExchange(wallet with { goldOrb = 39 }, out var unchanged));
        Assert.Equal(39, unchanged.goldOrb);
        Assert.True(CurrencyExchange.Red.TryExchange(wallet, out var red));
        // 40 orbs bring 10500 red stones on top of the 5 already there.
        Assert.Equal(wallet with { goldOrb = 0, redStone = 10505 }, red);
        // The blue exchange costs 48 orbs. With only 10 stones of room left the count stops at
        // int.MaxValue, yet the full price is still taken.
        Assert.True(CurrencyExchange.Blue.TryExchange(wallet with { goldOrb = 48, blueStone = int.MaxValue - 10 }, out var blue));
        Assert.Equal(int.MaxValue, blue.blueStone);
        Assert.Equal(0, blue.goldOrb);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_and_one_stone_short_buys_nothing()
    {
        // 8 red stones are the price of hit-point level 2, and 21 blue stones that of the first
        // attack boost.
        var wallet = new CurrencyValues(8, 21, 0, 1, "1", 0);

        Assert.True(LobbyPurchases.TryRaiseHpLevel(wallet, out var hp));
        Assert.Equal(wallet with { redStone = 0, hpLv = 2 }, hp);
        Assert.False(LobbyPurchases.TryRaiseHpLevel(wallet with { redStone = 7 }, out _));
        Assert.True(LobbyPurchases.TryPayAttackBoost(wallet, 1, out var boost));
        Assert.Equal(0, boost.blueStone);
        Assert.False(LobbyPurchases.TryPayLevelLimit(wallet with { redStone = 39 }, 10, out var limit));
        Assert.Equal(39, limit.redStone);
    }

    /// <summary>
    /// Minutes and seconds are written without padding: 1745 = 29 * 60 + 5 reads 29:5.
    /// </summary>
    [Theory]
    [InlineData(1799, "29:59")]
    [InlineData(1745, "29:5")]
    [InlineData(60, "1:0")]
    [InlineData(59, "0:59")]
    [InlineData(0, "0:0")]
    public void Countdown_texts_have_no_leading_zeros(int seconds, string text) => Assert.Equal(text, AdRewardCooldown.CountdownText(seconds));

    [Fact]
    public void A_reward_taken_at_noon_comes_back_after_half_past()
    {
        var taken = new DateTime(2026, 12, 24, 12, 0, 0);

        Assert.Equal(1799, AdRewardCooldown.RemainingSeconds(taken, taken.AddSeconds(1)));
        // 1798.5 seconds remain, and the half second is dropped rather than rounded up.
        Assert.Equal(1798, AdRewardCooldown.RemainingSeconds(taken, taken.AddSeconds(1.5)));
        // At exactly 30 minutes the wait still holds; it ends only after that, here one
        // millisecond later.
        Assert.False(AdRewardCooldown.IsOver(taken, taken.AddMinutes(30)));
        Assert.True(AdRewardCooldown.IsOver(taken, taken.AddMinutes(30).AddMilliseconds(1)));
    }

    /// <summary>
    /// Checks StageOpeners against StageRecord.WithClear, so that what the lobby tells the player
    /// to clear and what really opens a stage cannot drift apart.
    /// </summary>
    [Fact]
    public void The_clears_a_locked_stage_names_are_the_clears_that_open_it_and_all_of_them_are_needed()
    {
        for (var stage = 1; stage < StageRecord.stageCount; stage++)
        {
            var openers = StageOpeners.Of(stage);
            Assert.NotEmpty(openers);
            // Only the openers start unlocked (1); everything else, the stage under test included,
            // is locked (0).
            var record = string.Join("|", Enumerable.Range(0, StageRecord.stageCount).Select(no => openers.Contains(no) ? "1" : "0"));
            for (var i = 0; i < openers.Count; i++)
            {
                // Asserted before each clear, so a stage that opens while one of its named openers
                // is still missing fails here.
                Assert.True(StatusIn(record, stage) == "0", $"stage {stage} opened before clearing all of {string.Join(", ", openers)}");
                record = StageRecord.WithClear(record, openers[i], false).text;
            }

            Assert.True(StatusIn(record, stage) == "1", $"clearing {string.Join(", ", openers)} leaves stage {stage} locked");
        }

        // Stage 0 is left out of the loop because nothing has to be cleared for it.
        Assert.Empty(StageOpeners.Of(0));
    }

    private static string StatusIn(string record, int stage) => record.Split('|')[stage];
}
