/*
 * Follows the dice of the front row from the drag to the gold they earn. Heroes are made on the
 * bench and dragged forward, and the shop's rule, multiplier and caption are read back. One die is
 * then taken out to show that the rule is judged anew, and a kill shows the multiplier reaching
 * the shop's gold. The steps share one world and build on each other, so their order matters.
 */
using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Tests.Battle;
using static Brindlemark.Game.Economy.ShoppingManager;
using static Brindlemark.Game.Tests.Economy.ShopScreen;

namespace Brindlemark.Game.Tests.Economy;

public sealed class FrontRowDiceTests
{
    [Fact]
    public void Heroes_dragged_into_the_front_row_make_the_combination_whose_multiplier_raises_kill_gold()
    {
        var world = BattleWorld.Create();
        var heroes = HeroManager.instance!;
        int[] faces = [3, 3, 3, 5, 5];
        foreach (var face in faces)
        {
            heroes.MakeHero(1, face);
        }

        // Relies on hero i standing in back slot i, in the order the heroes were made.
        for (var i = 0; i < faces.Length; i++)
        {
            DragHero(world, InGameLayout.BackSlot(i), InGameLayout.FrontSlot(i));
        }

        Assert.Equal(DiceRule.fullHouse, shop.currentDiceRule);
        Assert.Equal(1.6f, shop.diceRuleGoldMultiplier);
        Assert.Equal("Full house (gold+60%)", shop.diceRuleViewer!.text);

        // Without one of the fives the row is 3, 3, 3, 5, so the pair is gone and the triple
        // remains.
        DragHero(world, InGameLayout.FrontSlot(4), InGameLayout.BackSlot(5));

        Assert.Equal(DiceRule.triple, shop.currentDiceRule);
        Assert.Equal("Triple (gold+45%)", shop.diceRuleViewer.text);

        // The front row shoots a standing enemy of one hit point; its gold arrives times both multipliers.
        shop.manaGainMultiplier = 1.1f;
        var goldBefore = shop.mana;
        var enemy = EnemyManager.instance!.MakeEnemy(0, 1, 2);
        enemy.enabled = false;
        enemy.transform.position = new Vector3(0f, 2f, 0f);
        enemy.hp = 1f;
        // With a gold value of 10 this would be 10 × 1.45 × 0.65 × 1.1 = 10.3675.
        var reward = enemy.gold * 1.45f * 0.65f * 1.1f;

        Assert.True(world.RunUntil(() => !enemy.gameObject.activeSelf, 5f));
        // The enemy goes inactive before its gold is counted, so the gold gets another second to
        // arrive.
        world.RealSeconds(1f);

        Assert.Equal(goldBefore + reward, shop.mana, 4);
    }

    /// <summary>Presses a hero standing at <paramref name="from"/> and lets go just below the slot at <paramref name="to"/>.</summary>
    private static void DragHero(BattleWorld world, Vector2 from, Vector2 to) =>
        world.host.Drag(InGameLayout.WorldToCanvas(from), InGameLayout.WorldToCanvas(to - new Vector2(0f, 0.5f)), DragFrames);
}
