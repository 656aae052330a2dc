/*
 * Covers the box of three upgrades that a wave end opens: what its buttons show, how upgrades are
 * drawn and what a pick does. The worlds are built with stageNo 0, where the draw is limited to
 * numbers 0 to 6. Numbers below 6 are general upgrades, and 6 is the training of hero 1. Tests
 * that need a certain upgrade ask OfferUntilShown for its button, then hand that button to Pick.
 */
using Brindlemark.Game.Economy;
using Brindlemark.Game.Tests.Battle;
using static Brindlemark.Game.Tests.Heroes.StatusPanelScreen;

namespace Brindlemark.Game.Tests.Economy;

public sealed class UpgradeBoxTests
{
    [Theory]
    [InlineData(0, "Level succession+3")]
    [InlineData(1, "레벨승계+3")]
    [InlineData(2, "レベル継承+3")]
    public void A_wave_end_opens_the_box_with_three_titled_upgrades_the_training_showing_its_hero(int lang, string trainingTitle)
    {
        var world = BattleWorld.Create(stageNo: 0, lang: lang);

        world.dungeon.WaveEnd();

        Assert.True(world.dungeon.upgradeBox!.activeSelf);
        var shown = UpgradeButtons();
        Assert.Equal(3, shown.Select(button => button.upgradeNo).Distinct().Count());
        foreach (var button in shown)
        {
            Assert.Equal(upgrades.upgradeList[button.upgradeNo].name, button.upgradeNameViewer.text);
            Assert.Equal(upgrades.upgradeList[button.upgradeNo].icon, button.upgradeIconViewer.spriteId);
            // The hero portrait belongs to training upgrades only, and those start at number 6.
            Assert.Equal(button.upgradeNo >= 6, button.heroMask.gameObject.activeSelf);
        }

        var training = OfferUntilShown(6);
        Assert.Equal(trainingTitle, training.upgradeNameViewer.text);
        Assert.Equal("hero/1", training.heroMask.spriteId);
        Assert.True(training.heroMask.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void With_one_hero_unlocked_every_offer_holds_three_different_upgrades_of_the_seven_allowed(int seed)
    {
        var world = BattleWorld.Create(stageNo: 0, seed: seed);
        var offered = new HashSet<int>();

        // Even at 2/49 for a single button, an inferior upgrade would be expected about 12 times
        // in 300 draws, so a number that is missing points to the draw and hardly to chance.
        for (var draw = 0; draw < 300; draw++)
        {
            upgrades.InitialzeUpgrade();
            var numbers = UpgradeButtons().Select(button => button.upgradeNo).ToArray();
            Assert.Equal(3, numbers.Distinct().Count());
            offered.UnionWith(numbers);
        }

        // Equality works both ways: none of the seven may be missing, and no number above 6 may
        // turn up.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], offered.Order());
    }

    [Fact]
    public void An_inferior_upgrade_is_drawn_less_often_but_still_drawn()
    {
        // The fixed seed makes the counts repeatable, so the ranges below cannot fail now and then
        // by chance.
        var world = BattleWorld.Create(stageNo: 0, seed: 7);
        // Indexed by upgrade number; a draw above 6 would end the test with an index error.
        var counts = new int[7];
        for (var draw = 0; draw < 7000; draw++)
        {
            upgrades.button1.InitializeUpgrade();
            counts[upgrades.button1.upgradeNo]++;
        }

        // Upgrades 0 and 3 are inferior: each comes about 2/49 of the time, every other one about 9/49.
        foreach (var inferior in new[] { 0, 3 })
        {
            Assert.True(upgrades.upgradeList[inferior].isInferior);
            // 7000 × 2/49 is about 286. The range allows roughly five standard deviations to
            // either side.
            Assert.InRange(counts[inferior], 200, 380);
        }

        foreach (var plain in new[] { 1, 2, 4, 5, 6 })
        {
            // 7000 × 9/49 is about 1286. The shares add up to one: 2 × 2/49 + 5 × 9/49 = 49/49.
            Assert.InRange(counts[plain], 1130, 1440);
        }
    }

    [Fact]
    public void Picking_an_upgrade_flashes_the_screen_in_real_time_and_closes_the_box()
    {
        var world = BattleWorld.Create(stageNo: 0);
        // Set so that the fade is timed with this option on; the waits below are in real seconds
        // and must hold regardless.
        world.dungeon.isX2abled = true;
        world.dungeon.WaveEnd();
        world.RealSeconds(1f);
        Assert.Equal(0f, upgrades.splashAll.alpha);

        Pick(world, OfferUntilShown(UpgradeButtonScript.goldRateUpgrade));

        Assert.False(world.dungeon.upgradeBox!.activeSelf);
        Assert.InRange(upgrades.splashAll.alpha, 0.9f, 1f);
        world.RealSeconds(0.25f);
        // Together with the next wait this brackets the fade: something is still visible after
        // 0.25 s, and nothing is left after 0.3 s.
        Assert.InRange(upgrades.splashAll.alpha, 0.01f, 0.2f);
        world.RealSeconds(0.05f);
        Assert.Equal(0f, upgrades.splashAll.alpha);
    }

    [Theory]
    [InlineData(0, "Hire price 10 → 34")]
    [InlineData(1, "고용 가격 10 → 34")]
    [InlineData(2, "雇用価格 10 → 34")]
    public void A_training_card_says_what_its_kind_will_cost_to_hire_and_the_shop_then_asks_that(int lang, string line)
    {
        var world = BattleWorld.Create(stageNo: 0, lang: lang);
        world.dungeon.WaveEnd();
        // The price before the pick, matching the left side of the line on the training card.
        Assert.All(ShopScreen.shop.shoppingOptionShownList, card => Assert.Equal("10", card!.costViewer.text));

        var training = OfferUntilShown(6);
        // General upgrades leave hire prices alone, so their buttons must not show a price line.
        Assert.All(UpgradeButtons().Where(button => button.upgradeNo < 6), general => Assert.False(general.priceChangeViewer!.gameObject.activeSelf));
        Assert.True(training.priceChangeViewer!.gameObject.activeSelf);
        Assert.Equal(line, training.priceChangeViewer.text);

        Pick(world, training);

        // The cards must ask exactly the 34 that the training card announced, so the announced
        // price and the charged price cannot drift apart.
        Assert.All(ShopScreen.shop.shoppingOptionShownList, card => Assert.Equal("34", card!.costViewer.text));
    }
}
