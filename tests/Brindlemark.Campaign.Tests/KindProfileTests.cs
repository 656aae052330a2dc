/*
 * Checks the damage a kind is reckoned to do to an enemy with and without a shield.
 */
using Brindlemark.Campaign.Battle;

namespace Brindlemark.Campaign.Tests;

public sealed class KindProfileTests
{
    private static readonly KindProfile sniper = new(2, "Sorcerer", 10f, 1, 1f, 40f, 3, [true, true, true, true, true], KindTrait.None);

    /// <summary>
    /// The first row is 0.6 × 10 + 0.4 × 20 = 14, with the critical hits as the second part; a
    /// shield drops that part and leaves 6.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 14f)]
    [InlineData(true, 1, 6f)]
    [InlineData(false, 3, 21.5f)]
    [InlineData(true, 3, 10.5f)]
    public void Critical_hits_count_for_nothing_against_a_shielded_enemy(bool shielded, int colour, float expected)
    {
        var enemy = new EnemyView(7, colour, 1, 10f, 0f, false, shielded);

        Assert.Equal(expected, sniper.Dps(0, 0f, 0f, enemy, 1f), 3);
    }
}
