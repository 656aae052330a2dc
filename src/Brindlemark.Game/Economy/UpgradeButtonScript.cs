using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Economy;

/// <summary>One button of the upgrade box: draws an upgrade, shows it, and applies it when pressed.</summary>
public sealed class UpgradeButtonScript : Component
{
    public const int maxHpUpgrade = 0;
    public const int goldUpgrade = 1;
    public const int goldRateUpgrade = 2;
    public const int restoreExhaustionUpgrade = 3;
    public const int partyAttackUpgrade = 4;
    public const int partySpeedUpgrade = 5;

    /// <summary>Levels of level succession a training upgrade gives.</summary>
    public const int trainingAmount = 3;

    public const float goldUpgradeAmount = 100f;
    public const float goldRateStep = 0.1f;
    public const float partyBonusStep = 10f;

    /// <summary>The upgrade shown, 0 to 17: general upgrades 0 to 5, then training of hero (number − 5).</summary>
    public int upgradeNo;

    public UiText upgradeNameViewer = null!;
    public UiImage upgradeIconViewer = null!;

    /// <summary>The hero's picture on a training upgrade; hidden on the others.</summary>
    public UiImage heroMask = null!;

    /// <summary>What a training does to its kind's hire price, since every offer of the kind follows; hidden on the others.</summary>
    public UiText? priceChangeViewer;

    /// <summary>
    /// Draws one upgrade among the general ones and the trainings of the heroes the shop offers, which
    /// are heroes 1, 2, … in unlock order. An inferior draw is drawn once more, whatever comes next.
    /// </summary>
    public void InitializeUpgrade()
    {
        List<UpgradeStruct> upgrades = UpgradeManager.instance!.upgradeList;
        int offered = Manager.Required<ShoppingManager>().dict.Count;
        int range = offered + UpgradeList.GeneralUpgradeCount;
        upgradeNo = engine.Random.Range(0, range);
        if (upgrades[upgradeNo].isInferior)
        {
            upgradeNo = engine.Random.Range(0, range);
        }

        UpgradeStruct shown = upgrades[upgradeNo];
        upgradeNameViewer.text = shown.name;
        upgradeIconViewer.spriteId = shown.icon;
        heroMask.gameObject.SetActive(false);
        priceChangeViewer?.gameObject.SetActive(false);
        if (IsTraining(upgradeNo))
        {
            heroMask.spriteId = HeroDictionaryManager.instance.heroDictFinal[TrainedHeroNo(upgradeNo)].stat.sprite;
            heroMask.gameObject.SetActive(true);
            ShowPriceChange(TrainedHeroNo(upgradeNo));
        }
    }

    /// <summary>Takes the shown upgrade: flash, empty status panel, the effect, and the box closes.</summary>
    public void OnClick()
    {
        UpgradeManager.instance!.splashAll.alpha = 1f;
        engine.Audio.Play(SoundIds.UpgradePick);
        Manager.Required<HeroStatusPanelScript>().ClearStatusPanel();
        ApplyUpgrade();
        Manager.Required<DungeonSystemManager>().upgradeBox?.SetActive(false);
    }

    /// <summary>
    /// Raises the level succession of hero kind <paramref name="no"/> by <paramref name="amount"/>, up
    /// to its limit: the battle's catalogue, so later hires and the shop's cards, and every placed
    /// hero of that kind, which grows at once.
    /// </summary>
    public void TrainingHero(int no, int amount)
    {
        HeroManager heroManager = HeroManager.instance!;
        HeroScriptableObj kind = heroManager.heroDictUseThis[no];
        kind.stat.enhance = Math.Min(kind.stat.enhance + amount, kind.stat.enhanceLimit);

        TrainPlacedHeroes(heroManager.frontSlotHeroes, no, amount);
        TrainPlacedHeroes(heroManager.backSlotHeroes, no, amount);

        heroManager.CalcDps();
        Manager.Required<ShoppingManager>().LvUpdateWithoutRefresh();
        heroManager.RearrangeHeroSlots();
        heroManager.CalcPartyBuff();
    }

    private static int CostAt(int enhance, int costOrigin) => (int)(HeroGrowth.CostCalcMulti(enhance) * costOrigin);

    private void ShowPriceChange(int heroNo)
    {
        if (priceChangeViewer is null || HeroManager.instance is not { } heroManager || heroNo >= heroManager.heroDictUseThis.Count)
        {
            return;
        }

        HeroStatStruct kind = heroManager.heroDictUseThis[heroNo].stat;
        int trained = Math.Min(kind.enhance + trainingAmount, kind.enhanceLimit);
        priceChangeViewer.text = TranslateMaanger.instance.TranslateWording(
            AnswerWording.HirePriceRises, CostAt(kind.enhance, kind.costOrigin), CostAt(trained, kind.costOrigin));
        priceChangeViewer.gameObject.SetActive(true);
    }

    private static bool IsTraining(int upgrade) => upgrade >= UpgradeList.GeneralUpgradeCount;

    private static int TrainedHeroNo(int upgrade) => upgrade - UpgradeList.GeneralUpgradeCount + 1;

    private static void TrainPlacedHeroes(List<HeroScript?> slotHeroes, int no, int amount)
    {
        foreach (HeroScript? hero in slotHeroes)
        {
            if (hero is null || hero.statStruct.no != no)
            {
                continue;
            }

            hero.statStruct.enhance = Math.Min(hero.statStruct.enhance + amount, hero.statStruct.enhanceLimit);
            hero.enhanceViewer.text = "(+" + hero.statStruct.enhance + ")";
            hero.statStruct = HeroGrowth.CalcLevelGrowToStruct(hero.statStruct);

            // The growth rule may change the stamina maximum (and refills a level-1 hero): redraw the bar.
            hero.SetStamina(false, 0f);
            hero.backLight.alpha = 1f;
        }
    }

    private static void RestoreExhaustion(List<HeroScript?> slotHeroes)
    {
        foreach (HeroScript? hero in slotHeroes)
        {
            if (hero is not null)
            {
                hero.isExhausted = false;
            }
        }
    }

    private void ApplyUpgrade()
    {
        HeroManager? heroManager = HeroManager.instance;
        ShoppingManager? shop = ShoppingManager.instance;
        switch (upgradeNo)
        {
            case maxHpUpgrade:
                RaiseMaxHp();
                break;
            case goldUpgrade when shop is not null:
                shop.mana += goldUpgradeAmount * shop.manaGainMultiplier;
                break;
            case goldRateUpgrade when shop is not null:
                shop.manaGainMultiplier += goldRateStep;
                break;
            case restoreExhaustionUpgrade when heroManager is not null:
                RestoreExhaustion(heroManager.frontSlotHeroes);
                RestoreExhaustion(heroManager.backSlotHeroes);
                heroManager.CalcDps();
                break;
            case partyAttackUpgrade when heroManager is not null:
                heroManager.passiveAttack += partyBonusStep;
                heroManager.CalcDps();
                break;
            case partySpeedUpgrade when heroManager is not null:
                heroManager.passiveSpeed += partyBonusStep;
                heroManager.CalcDps();
                break;
            default:
                if (IsTraining(upgradeNo))
                {
                    TrainingHero(TrainedHeroNo(upgradeNo), trainingAmount);
                }

                break;
        }
    }

    private static void RaiseMaxHp()
    {
        DungeonSystemManager? battle = DungeonSystemManager.instance;
        if (battle is null)
        {
            return;
        }

        // A fifth of the maximum in single precision, truncated: 157 gains 31, 160 gains 32.
        int gained = (int)(battle.maxHp * 0.2f);
        battle.maxHp += gained;
        battle.nowHp = Saturating.Add(battle.nowHp, gained);
    }
}
