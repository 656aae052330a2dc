using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;

namespace Brindlemark.Bench;

/// <summary>
/// A full front row of five kinds, each in a slot that suits it, hired and placed through the roster's
/// own operations after the battle's copy of the catalogue was given far faster bursts; the centre
/// hero is shown on the status panel.
/// </summary>
internal static class FrontRow
{
    // Solider, Sorcerer, Shaman, Priest and Archer suit the left wing, supporter, centre, supporter and
    // right wing; none is short-ranged, and five kinds keep clear of the rule against three of one.
    private static readonly int[] kinds = [1, 2, 3, 5, 9];

    private const int TirelessStamina = 1_000_000;

    public static void Hire(HeroManager roster, float burstsPerSecond, int shotsPerBurst)
    {
        foreach (var kind in kinds)
        {
            var entry = roster.heroDictUseThis[kind];
            entry.stat.speedOrigin = burstsPerSecond;
            entry.stat.attackCount = shotsPerBurst;
            // A late wave's stamina cost would tire the row within seconds; the board measures shooting.
            entry.stat.staminaMax = entry.stat.staminaMaxOrigin = TirelessStamina;
        }

        Place(roster, kinds.Length);

        // The centre hero stays on the status panel, as after a press, so the panel refreshes as it gains experience.
        var centre = roster.frontSlotHeroes[2]!;
        var panel = HeroStatusPanelScript.instance!;
        panel.SetStatusOnPanel(centre.statStruct);
        panel.currentHighlightedHero = centre;
    }

    /// <summary>Hires the first <paramref name="count"/> of the five kinds as the catalogue has them, into the first front slots.</summary>
    public static void Place(HeroManager roster, int count)
    {
        for (var slot = 0; slot < count; slot++)
        {
            // Faces 1 to 5: a straight, so kills pay the multiplied gold.
            var hero = roster.MakeHero(kinds[slot], slot + 1)!;
            var front = roster.frontSlot[slot];
            roster.ChangeHeroInThatSlot(hero.currentSlot, null);
            roster.ChangeHeroInThatSlot(front, hero);
            hero.currentSlot = front;
            hero.transform.position = front.position;
            hero.IsPositionFitChecker();
        }

        ShoppingManager.instance?.CalcDiceRule();
        roster.CalcPartyBuff();
    }
}
