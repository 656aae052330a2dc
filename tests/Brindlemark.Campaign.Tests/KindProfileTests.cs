using Brindlemark.Campaign.Battle;

namespace Brindlemark.Campaign.Tests;

public sealed class KindProfileTests
{
    private static KindProfile Sorcerer(HeroKnowledge knowledge, int stepsSeen = 0) =>
        new(2, "Sorcerer", 10f, 1, 1f, 40f, 3, [true, true, true, true, true], KindTrait.None, 0f, stepsSeen, knowledge);

    [Theory]
    [InlineData(false, 1, 14f)]
    [InlineData(true, 1, 6f)]
    [InlineData(false, 3, 19f)]
    [InlineData(true, 3, 9f)]
    public void Critical_hits_count_for_nothing_against_a_shielded_enemy(bool shielded, int colour, float expected)
    {
        var enemy = new EnemyView(7, colour, 1, 10f, 0f, false, shielded);

        Assert.Equal(expected, Sorcerer(new HeroKnowledge()).Dps(0, 0f, 0f, enemy, 1f), 3);
    }

    [Fact]
    public void Growth_is_learned_from_one_kind_seen_at_two_steps_and_carried_to_other_steps()
    {
        var knowledge = new HeroKnowledge();
        var seenAtTwo = Sorcerer(knowledge, stepsSeen: 2);

        // Before any growth is seen, a hero is taken to be as strong at every step.
        Assert.Equal(seenAtTwo.Dps(2, 0f, 0f, null, 1f), seenAtTwo.Dps(5, 0f, 0f, null, 1f), 3);

        // Attack 10 at step 0 and 14 at step 2: +20 % a step; speed 1.00 and 1.04: +2 % a step.
        knowledge.LearnGrowth(0, 10f, 1f, 2, 14f, 1.04f);

        Assert.Equal(0.2f, knowledge.AttackPerStep, 4);
        Assert.Equal(0.02f, knowledge.SpeedPerStep, 4);

        // The card showed attack 10 and speed 1 at step 2; critical hits (40 %) count 1.4 times.
        Assert.Equal(10f * 1.4f, seenAtTwo.Dps(2, 0f, 0f, null, 1f), 3);
        Assert.Equal(10f * (2.0f / 1.4f) * (1.10f / 1.04f) * 1.4f, seenAtTwo.Dps(5, 0f, 0f, null, 1f), 3);
    }
}
