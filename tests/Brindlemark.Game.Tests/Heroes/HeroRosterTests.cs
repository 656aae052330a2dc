/*
 * Checks the roster's bookkeeping by calling it directly: where hires stand, which slot a dropped
 * point belongs to, the damage estimate, the party bonuses and the state after a removal. Each
 * test builds its own HeroBehaviourWorld, arranges heroes with helpers such as Hire, Place and
 * PlaceInFront, and then calls roster methods or reads the roster's public state, with no pointer
 * input. A slot is identified by a pair: row 0 for the front or 1 for the bench, then the index
 * within that row.
 */
using System.Numerics;

namespace Brindlemark.Game.Tests.Heroes;

public sealed class HeroRosterTests
{
    [Fact]
    public void Hires_take_the_lowest_free_bench_slot_reuse_pooled_heroes_and_stop_at_a_full_bench()
    {
        var world = HeroBehaviourWorld.Create();
        var roster = world.roster;
        var hired = new[] { world.Hire(1), world.Hire(1), world.Hire(1) };

        // Level succession empties slot 1 and raises the kind by the hero's level.
        hired[1].SellThis();
        Assert.Null(roster.backSlotHeroes[1]);
        Assert.False(hired[1].gameObject.activeSelf);
        Assert.Equal(1, roster.heroDictUseThis[1].stat.enhance);

        // Slots 0 and 2 are taken, so the gap at 1 is the lowest free one. The sold hero object is
        // handed out again, so its slot, position, face and enhancement text must all be set anew.
        var next = world.Hire(1, 6);
        Assert.Same(hired[1], next);
        Assert.True(next.gameObject.activeSelf);
        Assert.Same(roster.backSlot[1], next.currentSlot);
        Assert.Equal(roster.backSlot[1].position, next.transform.position);
        Assert.Equal("(+1)", next.enhanceViewer.text);
        Assert.Equal("dice/6", next.diceViewer.spriteId);

        // Three heroes stand on the bench, so three more fill its six slots and the next request
        // returns null.
        for (var i = 0; i < 3; i++)
        {
            world.Hire(1);
        }

        Assert.Null(roster.MakeHero(1, 1));
        Assert.Equal(6, roster.enHeroList.Count);
        // Empty because the sold hero left the pool when it was reused, and the refused hire put
        // nothing into it.
        Assert.Empty(roster.disHeroList);
    }

    /// <summary>
    /// Each case gives a point and the expected row and index, with (-1, -1) for no slot. The pair
    /// 0.89 and 0.9 shows that the limit itself is already too far. The last point lies between the
    /// two rows and belongs to neither.
    /// </summary>
    [Theory]
    [InlineData(0.89f, -7.2f, 0, 2)]
    [InlineData(0.9f, -7.2f, -1, -1)]
    [InlineData(1f, -7.2f, -1, -1)]
    [InlineData(-4.5f, -7.2f, 0, 0)]
    [InlineData(-1.5f, -9.6f, 1, 2)]
    [InlineData(5f, -9.3f, 1, 5)]
    [InlineData(0f, -8.4f, -1, -1)]
    public void A_drop_lands_in_the_first_slot_closer_than_0_9_units(float x, float y, int row, int position)
    {
        var world = HeroBehaviourWorld.Create();

        var slot = world.roster.FindActivableSlot(new Vector2(x, y));

        Assert.Equal((row, position), world.roster.GetIndexOfSlot(slot));
    }

    [Fact]
    public void Nodes_that_are_not_slots_have_no_index()
    {
        var world = HeroBehaviourWorld.Create();

        Assert.Equal((-1, -1), world.roster.GetIndexOfSlot(world.roster.heroParent.transform));
        Assert.Equal((1, 3), world.roster.GetIndexOfSlot(world.roster.backSlot[3]));
        Assert.Null(world.roster.FindHeroInThatSlot(world.roster.heroParent.transform));
    }

    /// <summary>
    /// The base estimate is 23. Exhaustion gives 23 / 3 = 7.67, and a wrong position on top gives
    /// 23 / 9 = 2.56. Party attack is a percentage: 23 × 1.1 = 25.30.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f, "DPS : 23.00/s")]
    [InlineData(true, true, 0f, "DPS : 7.67/s")]
    [InlineData(true, false, 0f, "DPS : 2.56/s")]
    [InlineData(false, true, 10f, "DPS : 25.30/s")]
    public void The_estimate_divides_by_three_for_exhaustion_and_again_for_a_wrong_position(bool exhausted, bool fits, float partyAttack, string shown)
    {
        var world = HeroBehaviourWorld.Create();
        world.Redesign(1, stat => stat with
        {
            attackOrigin = 10f,
            speedOrigin = 1f,
            criticalOrigin = 10f,
            criticalAddDmg = 50f,
            attackCount = 2,
            passiveAttack = false,
            passiveSpeed = false,
            passiveCritical = false,
        });
        var hero = world.PlaceInFront(world.Hire(), 2);
        // These three values are set by hand after the hero is placed, so that they are what
        // CalcDps reads.
        world.roster.passiveAttack = partyAttack;
        hero.isExhausted = exhausted;
        hero.isPositionFit = fits;

        world.roster.CalcDps();

        // 10 damage × 1 burst a second × 2 shots × (1 + 1.5 × 10 % criticals) = 23.
        Assert.Equal(shown, world.roster.dpsViewer.text);
    }

    [Fact]
    public void Party_traits_count_every_front_row_bearer_and_nobody_on_the_bench()
    {
        var world = HeroBehaviourWorld.Create();
        Assert.Equal("DPS : 0.00/s", world.roster.dpsViewer.text);
        world.Redesign(1, stat => stat with { isPartyBoost = true, isPartySpeedBoost = true, isStaminaHeal = true });
        var first = world.PlaceInFront(world.Hire(), 0);
        world.PlaceInFront(world.Hire(), 4);
        world.Hire();
        // Each bearer in front gives 10. The third, on the bench, would make it 30 if it counted.
        Assert.Equal(20f, world.roster.addtionalCritRate);
        Assert.Equal(20f, world.roster.addtionalSpeedRate);
        Assert.Equal(20f, world.roster.staminaHeaing);

        // Stepping back must lower the totals, so they cannot simply grow with each placement.
        world.Place(first, world.roster.backSlot[5]);

        Assert.Equal(10f, world.roster.addtionalCritRate);
        Assert.Equal(10f, world.roster.addtionalSpeedRate);
        Assert.Equal(10f, world.roster.staminaHeaing);
    }

    [Fact]
    public void Rearranging_after_a_removal_empties_only_that_slot()
    {
        var world = HeroBehaviourWorld.Create();
        var left = world.PlaceInFront(world.Hire(1), 1);
        var removed = world.PlaceInFront(world.Hire(2), 3);
        var benched = world.Hire(3);
        world.Run(1);
        // Three heroes are hired but two are counted: the bench is left out.
        Assert.Equal(2, world.roster.CountHero());

        removed.DisableThis();
        world.roster.RearrangeHeroSlots();

        // The remaining hero keeps index 1; the row is not closed up towards the front.
        Assert.Equal([null, left, null, null, null], world.roster.frontSlotHeroes);
        Assert.Same(benched, world.roster.backSlotHeroes[0]);
        Assert.Same(world.roster.frontSlot[1], left.currentSlot);
        Assert.Equal(1, world.roster.CountHero());
        Assert.Equal(0, world.roster.CountSpecifcCount(2));
        Assert.Equal(1, world.roster.CountSpecifcCount(1));
    }
}
