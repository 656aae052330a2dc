/*
 * Covers the battle's per-hero damage and kill counters and the defeat screen that shows them. One
 * test fights a real wave, one feeds `BattleStatistics` by hand, and the others lose at once to
 * look at what the screen shows or holds back. `BattleStatistics.instance` and the `Results`
 * screen belong to the battle created last, so each test creates its world before it reads them.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Tests.Scenes;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

public sealed class BattleStatisticsTests
{
    [Theory]
    [InlineData(0, "Gold earned", "Enemies let through")]
    [InlineData(1, "획득 골드", "놓친 적")]
    [InlineData(2, "獲得ゴールド", "通した敵")]
    public void A_lost_battle_shows_each_heros_damage_and_kills_the_gold_earned_and_the_enemies_let_through(int lang, string gold, string leaked)
    {
        var world = BattleWorld.Create(stageNo: 2, lang: lang);
        var heroes = HeroManager.instance!;
        var hero = heroes.MakeHeroInSlot(1, 1, heroes.frontSlot[2]);
        var statistics = BattleStatistics.instance!;
        world.PressKey(BattleKeyboard.waveStartKey);
        // Waits until hero 1 has three kills and at least one enemy got through, so the kill
        // column and the leak count are checked with values other than zero. The assertion stops
        // the test if 120 seconds do not bring that about.
        Assert.True(world.RunUntil(() => statistics.killsByHero[1] >= 3 && statistics.enemiesLeaked >= 1, 120f));

        world.dungeon.TakeDamage(100000f);
        world.RealSeconds(0.1f);

        var panel = SceneSearch.Object(Results.gameOverCG!.gameObject, "battleStats").GetComponent<BattleStatsPanel>()!;
        Assert.True(panel.heroRows[0].activeSelf);
        Assert.False(panel.heroRows[1].activeSelf);
        Assert.Equal(hero.statStruct.name, panel.heroNames[0].text);
        Assert.Equal(hero.statStruct.sprite, panel.heroPortraits[0].spriteId);
        Assert.Equal(statistics.killsByHero[1].ToString(System.Globalization.CultureInfo.InvariantCulture), panel.heroKills[0].text);
        Assert.True(statistics.damageByHero[1] > 0f);
        Assert.Equal($"{gold} {(int)statistics.goldEarned:N0}   ·   {leaked} {statistics.enemiesLeaked}", panel.summaryViewer.text.Replace(",", string.Empty, StringComparison.Ordinal));
    }

    [Fact]
    public void A_battle_lost_before_any_hero_did_damage_shows_the_summary_line_without_an_empty_table()
    {
        var world = BattleWorld.Create(stageNo: 2);

        // No hero was placed, so nothing has dealt damage: rows and column titles must both stay
        // hidden while the summary still reports zero gold.
        world.dungeon.TakeDamage(100000f);
        world.RealSeconds(0.1f);

        var panel = SceneSearch.Object(Results.gameOverCG!.gameObject, "battleStats").GetComponent<BattleStatsPanel>()!;
        Assert.DoesNotContain(panel.heroRows, row => row.activeSelf);
        Assert.DoesNotContain(panel.columnTitles, title => title.activeSelf);
        Assert.StartsWith("Gold earned 0", panel.summaryViewer.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Damage_counts_only_the_hit_points_it_took_and_heroes_are_ranked_by_it()
    {
        var world = BattleWorld.Create(stageNo: 2);
        var statistics = BattleStatistics.instance!;

        // The arguments are hero, damage and the hit points the enemy had left. A hit of 50 on 12
        // counts 12, 5 on 30 counts 5, and 5 on -1 adds nothing.
        statistics.RecordHit(3, 50f, 12f);
        statistics.RecordHit(2, 5f, 30f);
        statistics.RecordHit(2, 5f, -1f);
        // Hero 7 has a kill but no damage, so it ranks behind 3 (12) and 2 (5) and drops out when
        // only two are asked for.
        statistics.RecordKill(7);

        Assert.Equal(12f, statistics.damageByHero[3]);
        Assert.Equal(5f, statistics.damageByHero[2]);
        Assert.Equal([3, 2, 7], statistics.TopHeroes(5));
        Assert.Equal([3, 2], statistics.TopHeroes(2));
        Assert.NotNull(world.dungeon);
    }

    [Fact]
    public void The_failure_screens_reward_card_comes_with_its_lines_and_never_stands_empty()
    {
        var world = BattleWorld.Create(stageNo: 0, store: Store(Stages((0, 1))));
        var card = SceneSearch.Object(Results.gameOverCG!.gameObject, "rewardCard");

        world.dungeon.TakeDamage(1000f);
        // The two waits bracket the card's entrance: still hidden after 2.9 real seconds, and at
        // about 3.1 it is visible together with its first line.
        world.RealSeconds(2.9f);
        Assert.False(card.activeSelf);

        world.RealSeconds(0.2f);
        Assert.True(card.activeSelf);
        Assert.True(Results.rewardFailObjects[0].activeSelf);
    }
}
