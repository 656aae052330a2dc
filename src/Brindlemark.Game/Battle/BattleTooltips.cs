/*
 * Builds tooltip titles and bodies from the current state of heroes, enemies, offer cards and the
 * shop. AtWorldPoint finds what lies under a world position and hands it to Hero or Enemy, while
 * Offer and DiceRule consult the shop instance. Nothing is cached, so a tooltip shows the values
 * as they were when it was built. Labels go through the translator, but numbers use the invariant
 * culture and keep a decimal point in every language.
 */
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
    /// <summary>
    /// Read anew on each use and not checked for null, so the translator must exist before a
    /// tooltip is built.
    /// </summary>
    private static TranslateMaanger words => TranslateMaanger.instance;

    /// <summary>The hero or enemy at <paramref name="world"/>; heroes first, as they stand in front.</summary>
    public static TooltipContent? AtWorldPoint(Engine engine, Vector2 world)
    {
        if (engine.Physics.OverlapPoint(world, LayerManager.heroMask)?.GetComponent<HeroScript>() is { } hero)
        {
            return Hero(hero);
        }

        // Reached also when the hero query hit an object without a HeroScript.
        if (engine.Physics.OverlapPoint(world, LayerManager.enemyMask)?.GetComponent<EnemyScript>() is { } enemy)
        {
            return Enemy(enemy);
        }

        return null;
    }

    public static TooltipContent Hero(HeroScript hero)
    {
        var stat = hero.statStruct;
        // Only one piece of advice fits, and a wrong position outranks exhaustion: a hero with
        // both shows the position text alone.
        var advice = !hero.isPositionFit
            ? words.Translate(DesktopWording.TipPositionMark) + ": " + words.Translate(DesktopWording.TipPositionMarkBody) + "\n" + words.Translate(DesktopWording.TipPositionHint)
            : hero.isExhausted ? words.Translate(DesktopWording.TipExhausted)
            : words.Translate(DesktopWording.TipHero);
        // Trailing zeros are dropped: attack 12.34 reads 12.3 and 12 reads 12, while speed keeps
        // up to two decimals.
        var line = string.Create(CultureInfo.InvariantCulture, $"Lv.{stat.lv}   {words.Translate("공격", 9)} {stat.attack:0.#}   {words.Translate("속도", 10)} {stat.speed:0.##}");
        return new TooltipContent(stat.name, line + "\n" + advice);
    }

    /// <summary>Its kind and level, its hit points and armour, what its trait does and which colour hurts it most.</summary>
    public static TooltipContent Enemy(EnemyScript enemy)
    {
        // Any tag not listed falls to the normal kind, so a new tag needs its own case here to be
        // described.
        var (kind, trait) = enemy.stat.enemyTag switch
        {
            EnemyManager.EnemyTag.small => (DesktopWording.EnemySmall, DesktopWording.TraitSmall),
            EnemyManager.EnemyTag.flying => (DesktopWording.EnemyFlying, DesktopWording.TraitFlying),
            EnemyManager.EnemyTag.heal => (DesktopWording.EnemyHealer, DesktopWording.TraitHealer),
            EnemyManager.EnemyTag.critArmor => (DesktopWording.EnemyCritProof, DesktopWording.TraitCritProof),
            EnemyManager.EnemyTag.revive => (DesktopWording.EnemyReviver, DesktopWording.TraitReviver),
            EnemyManager.EnemyTag.hide => (DesktopWording.EnemyHider, DesktopWording.TraitHider),
            _ => (DesktopWording.EnemyNormal, DesktopWording.TraitNormal),
        };
        // Purple stands for every number other than 2, 3 and 4.
        var colour = enemy.color switch
        {
            2 => DesktopWording.ColourRed,
            3 => DesktopWording.ColourBlue,
            4 => DesktopWording.ColourYellow,
            _ => DesktopWording.ColourPurple,
        };
        var title = string.Create(CultureInfo.InvariantCulture, $"{words.Translate(kind)}   Lv.{enemy.enemyLv}");
        // Hit points are rounded up, so an enemy with 0.3 left reads 1 and not 0.
        var body = string.Create(CultureInfo.InvariantCulture, $"HP {MathF.Ceiling(enemy.hp):0} / {enemy.hpMax:0}   {words.Translate(DesktopWording.Armour)} {enemy.armour:0.##}");
        return new TooltipContent(title, body + "\n" + words.Translate(trait) + "\n" + words.Translate(colour));
    }

    public static TooltipContent? Offer(HeroOptionPrefabScript card)
    {
        var shop = ShoppingManager.instance;
        // Without a shop, or with a card whose slot is not in the list, this is -1 and the tooltip
        // carries no key. Slot 0 gives "1", and slots past the end of hireKeys give none.
        var slot = shop is null ? -1 : shop.shoppingOptionSlotList.IndexOf(card.currentSlot);
        var key = slot >= 0 && slot < BattleKeyboard.hireKeys.Length ? BattleKeyboard.hireKeys[slot] : null;
        var line = string.Create(CultureInfo.InvariantCulture, $"{card.stat.cost} G   {words.Translate("공격", 9)} {card.stat.attack:0.#}   {words.Translate("속도", 10)} {card.stat.speed:0.##}");
        // The full front row warning replaces the hiring hint.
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

        // A multiplier of 1.5 appends "(gold ×1.5)" to the title, not to the body.
        var bonus = string.Create(CultureInfo.InvariantCulture, $"  (gold ×{shop.diceRuleGoldMultiplier:0.##})");
        return new TooltipContent(words.Translate(DesktopWording.TipDice) + bonus, words.Translate(DesktopWording.TipDiceBody));
    }
}
