/*
 * Checks what an upgrade changes once it is picked: hit points, gold, exhaustion, party bonuses
 * and the training of a kind. Each test prepares the state, opens the box, gets a button with the
 * wanted number from OfferUntilShown and presses it with Pick. Values to compare against, such as
 * roster.dps or the gold, have to be read before that pick.
 */
using Brindlemark.Game.Economy;
using Brindlemark.Game.Tests.Battle;
using static Brindlemark.Game.Tests.Heroes.StatusPanelScreen;

namespace Brindlemark.Game.Tests.Economy;

public sealed class UpgradeEffectTests
{
    /// <summary>
    /// A fifth of 157 is 31.4, cut to 31, which gives 188. Current hit points grow by the same
    /// amount and are not refilled: 100 + 32 = 132 of 192.
    /// </summary>
    [Theory]
    [InlineData(160f, 160, "192 / 192")]
    [InlineData(160f, 100, "132 / 192")]
    [InlineData(157f, 157, "188 / 188")]
    public void Max_hp_plus_20_percent_adds_the_truncated_fifth_to_both(float maxHp, int nowHp, string hpText)
    {
        var world = BattleWorld.Create(stageNo: 0);
        world.dungeon.maxHp = maxHp;
        world.dungeon.nowHp = nowHp;
        OpenUpgradeBox();

        Pick(world, OfferUntilShown(UpgradeButtonScript.maxHpUpgrade));

        Assert.Equal(hpText, world.dungeon.hpTextViewer!.text);
    }

    [Fact]
    public void Gold_plus_100_follows_the_gold_rate_upgrades_taken_before()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var shop = ShoppingManager.instance!;
        // The rate grows by addition: two picks give 1 + 0.1 + 0.1 = 1.2 and so 120 gold.
        // Compounding would give 1.21 and fail the check below.
        for (var pick = 0; pick < 2; pick++)
        {
            OpenUpgradeBox();
            Pick(world, OfferUntilShown(UpgradeButtonScript.goldRateUpgrade));
        }

        // Read after the two rate picks, so that the difference is the gold upgrade alone.
        var goldBefore = shop.mana;
        OpenUpgradeBox();
        Pick(world, OfferUntilShown(UpgradeButtonScript.goldUpgrade));

        Assert.Equal(1.2f, shop.manaGainMultiplier, 0.0001f);
        Assert.Equal(goldBefore + 120f, shop.mana, 0.001f);
        // The viewer drops the fraction instead of rounding.
        Assert.Equal(((int)(goldBefore + 120f)).ToString(), shop.manaViewer!.text);
    }

    [Fact]
    public void Restore_exhaustion_rests_every_placed_hero_front_and_back()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var front = PlaceInFront(1, 4, 2);
        var back = roster.MakeHero(1, 5)!;
        front.isExhausted = true;
        back.isExhausted = true;
        // The flags were set directly, so the estimate is recalculated by hand to include the
        // exhaustion.
        roster.CalcDps();
        var tiredDps = roster.dps;
        OpenUpgradeBox();

        Pick(world, OfferUntilShown(UpgradeButtonScript.restoreExhaustionUpgrade));

        Assert.False(front.isExhausted);
        Assert.False(back.isExhausted);
        Assert.False(front.redAlertViewer.activeSelf);
        // Exhaustion cuts a hero's attack to a third, so lifting it triples the estimate.
        Assert.Equal(tiredDps * 3f, roster.dps, 0.001f);
    }

    [Theory]
    [InlineData(UpgradeButtonScript.partyAttackUpgrade, 10f, 0f)]
    [InlineData(UpgradeButtonScript.partySpeedUpgrade, 0f, 10f)]
    public void A_party_upgrade_raises_the_bonus_by_10_and_the_estimate_by_a_tenth(int upgradeNo, float attackBonus, float speedBonus)
    {
        var world = BattleWorld.Create(stageNo: 0);
        PlaceInFront(1, 4, 2);
        var dpsBefore = roster.dps;
        OpenUpgradeBox();

        Pick(world, OfferUntilShown(upgradeNo));

        Assert.Equal(attackBonus, roster.passiveAttack);
        Assert.Equal(speedBonus, roster.passiveSpeed);
        // Both bonuses start at 0, so 10 points are a factor of 1.1, whether they go to attack or
        // to speed.
        Assert.Equal(dpsBefore * 1.1f, roster.dps, 0.001f);
    }

    /// <summary>
    /// A training adds 3 steps but stops at 10: 2 becomes 5, 9 becomes 10, and 10 stays. The last
    /// case still expects the refreshed texts, the refill and the flash, so a pick at the limit is
    /// not skipped.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "(+5)", "60")]
    [InlineData(9, 10, "(+10)", "149")]
    [InlineData(10, 10, "(+10)", "149")]
    public void Training_raises_the_kind_and_its_placed_heroes_at_most_to_the_limit(int enhanceBefore, int enhanceAfter, string enhanceText, string cardPrice)
    {
        var world = BattleWorld.Create(stageNo: 0);
        roster.heroDictUseThis[1].stat.enhance = enhanceBefore;
        // Brings the cards in line with the stat written above, before any training takes place.
        ShoppingManager.instance!.LvUpdateWithoutRefresh();
        var front = PlaceInFront(1, 4, 2);
        var back = roster.MakeHero(1, 5)!;
        foreach (var hero in new[] { front, back })
        {
            // Stale values, so that only the training can have set them.
            hero.enhanceViewer.text = string.Empty;
            hero.statStruct.attack = 0f;
            hero.backLight.alpha = 0f;
            // Takes 40 points away, so that the refill checked below has something to fill.
            hero.SetStamina(false, -40f);
        }

        OpenUpgradeBox();
        Pick(world, OfferUntilShown(6));

        Assert.Equal(enhanceAfter, roster.heroDictUseThis[1].stat.enhance);
        foreach (var hero in new[] { front, back })
        {
            Assert.Equal(enhanceAfter, hero.statStruct.enhance);
            Assert.Equal(enhanceText, hero.enhanceViewer.text);

            // Solider: 6 attack, one skill level (×1.1), 0.2 more per step above the base.
            Assert.Equal((1f + (0.2f * enhanceAfter)) * 11f, hero.statStruct.attack, 0.001f);
            Assert.True(hero.backLight.alpha > 0.9f);

            // The growth rule refills a level-1 hero to its new, larger maximum; the bar shows it.
            Assert.Equal(hero.statStruct.staminaMax, hero.statStruct.staminaCurrent);
            Assert.Equal(1f, hero.staminaGauge.fillAmount);
        }

        // Training changes the placed heroes themselves: the same objects must still stand in the
        // same slots.
        Assert.Same(front, roster.frontSlotHeroes[2]);
        Assert.Same(back, roster.backSlotHeroes[0]);
        for (var slot = 0; slot < ShoppingManager.optionSlotCount; slot++)
        {
            // The cards on offer follow the training too, without a refresh.
            Assert.Equal(enhanceText, ShopScreen.Card(slot).enhaceViewer.text);
            Assert.Equal(cardPrice, ShopScreen.Card(slot).costViewer.text);
        }
    }
}
