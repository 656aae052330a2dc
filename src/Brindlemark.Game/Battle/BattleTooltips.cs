using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Board;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;

namespace Brindlemark.Game.Battle;

/// <summary>What the battle's hover tooltips say about heroes, enemies, offer cards and the dice combination.</summary>
public static class BattleTooltips
{
    private static TranslateMaanger words => TranslateMaanger.instance;

    /// <summary>The hero or enemy at <paramref name="world"/>; heroes first, as they stand in front.</summary>
    public static TooltipContent? AtWorldPoint(Engine engine, Vector2 world)
    {
        if (engine.Physics.OverlapPoint(world, LayerManager.heroMask)?.GetComponent<HeroScript>() is { } hero)
        {
            return Hero(hero);
        }

        if (engine.Physics.OverlapPoint(world, LayerManager.enemyMask)?.GetComponent<EnemyScript>() is { } enemy)
        {
            return Enemy(enemy);
        }

        return null;
    }

    public static TooltipContent Hero(HeroScript hero)
    {
        var stat = hero.statStruct;
        var advice = !hero.isPositionFit ? words.Translate(DesktopWording.TipPositionMark) + ": " + words.Translate(DesktopWording.TipPositionMarkBody)
            : hero.isExhausted ? words.Translate(DesktopWording.TipExhausted)
            : words.Translate(DesktopWording.TipHero);
        var line = string.Create(CultureInfo.InvariantCulture, $"Lv.{stat.lv}   {words.Translate("공격", 9)} {stat.attack:0.#}   {words.Translate("속도", 10)} {stat.speed:0.##}");
        return new TooltipContent(stat.name, line + "\n" + advice);
    }

    public static TooltipContent Enemy(EnemyScript enemy)
    {
        var kind = enemy.stat.enemyTag switch
        {
            EnemyManager.EnemyTag.small => DesktopWording.EnemySmall,
            EnemyManager.EnemyTag.flying => DesktopWording.EnemyFlying,
            EnemyManager.EnemyTag.heal => DesktopWording.EnemyHealer,
            EnemyManager.EnemyTag.critArmor => DesktopWording.EnemyCritProof,
            EnemyManager.EnemyTag.revive => DesktopWording.EnemyReviver,
            EnemyManager.EnemyTag.hide => DesktopWording.EnemyHider,
            _ => DesktopWording.EnemyNormal,
        };
        var body = string.Create(CultureInfo.InvariantCulture, $"HP {MathF.Ceiling(enemy.hp):0} / {enemy.hpMax:0}   {words.Translate(DesktopWording.Armour)} {enemy.armour:0.##}");
        return new TooltipContent(words.Translate(kind), body);
    }

    public static TooltipContent? Offer(HeroOptionPrefabScript card)
    {
        var shop = ShoppingManager.instance;
        var slot = shop is null ? -1 : shop.shoppingOptionSlotList.IndexOf(card.currentSlot);
        var key = slot >= 0 && slot < BattleKeyboard.hireKeys.Length ? BattleKeyboard.hireKeys[slot] : null;
        var line = string.Create(CultureInfo.InvariantCulture, $"{card.stat.cost} G   {words.Translate("공격", 9)} {card.stat.attack:0.#}   {words.Translate("속도", 10)} {card.stat.speed:0.##}");
        var hint = card.isFrontRowFullOfKind ? words.Translate(DesktopWording.FrontRowFullBody) : words.Translate(DesktopWording.TipHire);
        return new TooltipContent(card.stat.name, line + "\n" + hint, key);
    }

    /// <summary>Nothing while the front row makes no combination and the caption is empty.</summary>
    public static TooltipContent? DiceRule()
    {
        var shop = ShoppingManager.instance;
        if (shop is null || shop.currentDiceRule == ShoppingManager.DiceRule.none)
        {
            return null;
        }

        var bonus = string.Create(CultureInfo.InvariantCulture, $"  (gold ×{shop.diceRuleGoldMultiplier:0.##})");
        return new TooltipContent(words.Translate(DesktopWording.TipDice) + bonus, words.Translate(DesktopWording.TipDiceBody));
    }
}
