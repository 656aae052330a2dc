/*
 * Takes tallied die faces through JudgeDiceRule, then hands the rule it returns to
 * GoldMultiplierOf and CaptionOf. No hero is placed and no shop is opened, so hands of zero to
 * five dice can be tried directly.
 */
using Brindlemark.Game.I18n;
using static Brindlemark.Game.Economy.ShoppingManager;

namespace Brindlemark.Game.Tests.Economy;

public sealed class DiceRuleTests
{
    /// <summary>
    /// Order carries no weight, since only the tally is judged: 5, 4, 3, 2, 1 is a straight. Five
    /// different faces are not enough, though: 1, 2, 3, 4, 6 has a gap and stays none.
    /// </summary>
    [Theory]
    [InlineData(new int[0], DiceRule.none, 1f, "")]
    [InlineData(new[] { 4 }, DiceRule.none, 1f, "")]
    [InlineData(new[] { 1, 2, 3, 4, 6 }, DiceRule.none, 1f, "")]
    [InlineData(new[] { 6, 6 }, DiceRule.onePair, 1.15f, "One pair (gold+15%)")]
    [InlineData(new[] { 1, 2, 3, 4, 4 }, DiceRule.onePair, 1.15f, "One pair (gold+15%)")]
    [InlineData(new[] { 1, 1, 2, 2, 5 }, DiceRule.twoPair, 1.3f, "Two pairs (gold+30%)")]
    [InlineData(new[] { 2, 2, 2 }, DiceRule.triple, 1.45f, "Triple (gold+45%)")]
    [InlineData(new[] { 2, 2, 2, 1, 6 }, DiceRule.triple, 1.45f, "Triple (gold+45%)")]
    [InlineData(new[] { 3, 3, 3, 5, 5 }, DiceRule.fullHouse, 1.6f, "Full house (gold+60%)")]
    [InlineData(new[] { 5, 4, 3, 2, 1 }, DiceRule.straight, 1.9f, "Straight (gold+90%)")]
    [InlineData(new[] { 2, 3, 4, 5, 6 }, DiceRule.straight, 1.9f, "Straight (gold+90%)")]
    [InlineData(new[] { 4, 4, 4, 4 }, DiceRule.fourOfKind, 2.2f, "Four of kind (gold+120%)")]
    [InlineData(new[] { 1, 1, 1, 1, 6 }, DiceRule.fourOfKind, 2.2f, "Four of kind (gold+120%)")]
    [InlineData(new[] { 6, 6, 6, 6, 6 }, DiceRule.fiveOfKind, 2.5f, "Five of kind (gold+150%)")]
    public void A_front_row_of_dice_makes_its_combination_multiplier_and_caption(int[] faces, DiceRule expected, float multiplier, string caption)
    {
        var engine = TestWorld.NewEngine();
        engine.CreateObject("translate").AddComponent<TranslateMaanger>();
        // Indexed by face, so seven entries reach face 6 and entry 0 stays empty. For 3, 3, 3, 5,
        // 5 entry 3 holds 3 and entry 5 holds 2.
        var counts = new int[7];
        foreach (var face in faces)
        {
            counts[face]++;
        }

        var rule = JudgeDiceRule(counts);

        Assert.Equal(expected, rule);
        // No tolerance: the method must return the very float of the literal.
        Assert.Equal(multiplier, GoldMultiplierOf(rule));
        Assert.Equal(caption, CaptionOf(rule));
    }
}
