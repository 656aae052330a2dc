/*
 * Holds the lobby's wallet and hero page in memory and keeps the texts, price colours and saved
 * records in step with them. GoldManaging loads the currency record into the Inner fields;
 * DictManaging applies the hero record to the catalogue, builds the cards and opens hero 1. An
 * upgrade press asks LobbyPurchases for the wallet after paying, raises the level, then shows and
 * saves both. Hero levels live in the catalogue's heroDictFinal, not here, and the locks depend on
 * the stage manager's loadStatusList, so both managers must exist before a hero is shown.
 */
using System.Globalization;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Services;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Progression;

/// <summary>
/// The lobby's hero page and its wallet: the twelve hero cards, one hero's detail view with its two
/// upgrades, the hit-point level, and the three currencies, which are written to the store the moment
/// they change.
/// </summary>
public sealed class LobbyHeroManager : Component
{
    public static LobbyHeroManager? instance => Manager.Find<LobbyHeroManager>();

    public UiText hpViewer = null!;
    public UiText hpUpgradeCostViewer = null!;
    public UiButton hpUpgradeButton = null!;

    /// <summary>The maximum hit points again, beside the stage page's START button.</summary>
    public UiText? hpSummaryViewer;

    /// <summary>
    /// Both follow from the hit-point level: the hpLv setter works them out again on each
    /// assignment.
    /// </summary>
    public int hp;
    public int cost;

    public GameObject lobbyHeroParent = null!;
    public Template<LobbyHeroScript> lobbyHeroPrefab = null!;
    /// <summary>
    /// Filled from hero 1 upwards, so the card of hero n stands at index n − 1.
    /// </summary>
    public readonly List<LobbyHeroScript> lobbyHeroList = [];

    public long infiniteScore;

    public UiText redStoneViewer = null!;
    public UiText blueStoneViewer = null!;
    public UiText goldOrbViewer = null!;

    /// <summary>Field 4 of the currency record, handed back as it was read.</summary>
    public string reservedFlag = "0";

    /// <summary>
    /// Set by LobbyHeroDetailView; the two hero upgrade buttons act on this hero.
    /// </summary>
    public int currentVieweringHeroNo;

    public UiImage heroSprite = null!;
    public UiText nameViewer = null!;
    public UiText briefViewer = null!;

    /// <summary>
    /// The price on show for the viewed hero, kept for the colour and the shortfall message; the
    /// purchase itself works the price out from the level.
    /// </summary>
    public int lvLimitUpCost;
    public UiText lvLimitViewer = null!;
    public UiText lvLimitDetailViewer = null!;
    public UiText lvLimitCostViewer = null!;

    public int skillLvUpCost;
    public UiText skilLvViewer = null!;
    public UiText skilDetailViewer = null!;
    public UiText skillLvUpCostViewer = null!;

    public UiText passiveViewer = null!;
    public UiText statAttackViewer = null!;
    public UiText statSpeedViewer = null!;
    public UiText statCriticalViewer = null!;
    public UiText statStaminaViewer = null!;
    public UiImage statColorViewer = null!;

    /// <summary>Left wing, centre, right wing, supporter.</summary>
    public GameObject[] statPositionViewer = new GameObject[4];

    public UiButton lvLimitUpButton = null!;
    public GameObject lvLimitLock = null!;
    public UiText lvLimitLockConditionViewer = null!;
    public GameObject lvLimitMaxPlate = null!;

    public UiButton skillLvUpButton = null!;
    public GameObject skillLvLock = null!;
    public UiText skillLvLockConditionViewer = null!;
    public GameObject skillLvMaxPlate = null!;

    public GameObject swapperStatPage = null!;
    public GameObject swapperPassivePage = null!;

    // Behind the properties below: writing these directly neither shows nor saves anything.
    public int hpLvInner = 1;
    public int redStoneInner;
    public int blueStoneInner;
    public int goldOrbInner;

    /// <summary>
    /// Setting the level refreshes everything derived from it but does not save; the caller saves
    /// afterwards. At level 4, 4^1.5 is 8, so the maximum becomes 150 + 80 = 230 and the next level
    /// costs 64.
    /// </summary>
    public int hpLv
    {
        get => hpLvInner;
        set
        {
            hpLvInner = value;
            hp = LobbyPrices.MaxHp(value);
            hpViewer.text = TranslateMaanger.instance.Translate("최대체력", 5) + " " + RecordText.FormatInt(hp);
            if (hpSummaryViewer is not null)
            {
                hpSummaryViewer.text = hpViewer.text;
            }

            // The cost has to be stored before ShowPriceColours, which compares the red stones
            // with this field.
            cost = LobbyPrices.HpUpgradeCost(value);
            hpUpgradeCostViewer.text = RecordText.FormatInt(cost);
            ShowPriceColours();
            // The battle reads this after the lobby is gone, so the maximum is handed to the
            // manager that outlives it.
            if (LobbyStageDataManager.instance is { } stages)
            {
                stages.savedMaxHp = hp;
            }
        }
    }

    /// <summary>
    /// Assigning a currency swaps that one field in a copy of the wallet, shows the copy and writes
    /// the whole record, so each assignment costs one save. Changes to several currencies belong in
    /// PayFromWallet.
    /// </summary>
    public int redStone
    {
        get => redStoneInner;
        set
        {
            ShowWallet(wallet with { redStone = value });
            SaveGoldData();
        }
    }

    public int blueStone
    {
        get => blueStoneInner;
        set
        {
            ShowWallet(wallet with { blueStone = value });
            SaveGoldData();
        }
    }

    public int goldOrb
    {
        get => goldOrbInner;
        set
        {
            ShowWallet(wallet with { goldOrb = value });
            SaveGoldData();
        }
    }

    /// <summary>The six fields of the currency record as the lobby holds them now.</summary>
    public CurrencyValues wallet => new(redStoneInner, blueStoneInner, goldOrbInner, hpLvInner, reservedFlag, infiniteScore);

    /// <summary>Shows <paramref name="after"/> and writes it as one record: an exchange's two currencies land together.</summary>
    public void PayFromWallet(CurrencyValues after)
    {
        engine.Audio.Play(SoundIds.Purchase);
        // Only the three currencies are taken over from the given wallet. A changed hit-point
        // level must already have been set through hpLv, or the record is saved with the old one.
        ShowWallet(after);
        SaveGoldData();
    }

    /// <summary>Rebuilds the applied hero list from the catalogue and the hero record, and the twelve cards.</summary>
    public void DictManaging()
    {
        var catalogue = HeroDictionaryManager.instance;
        // The record goes into the catalogue first, because each card reads its lock and levels
        // from there as it is initialised.
        catalogue.ApplyHeroRecord(SaveRecords.ReadHeroes(engine.Store));
        lobbyHeroList.Clear();
        // Entry 0 gets no card: a catalogue of 13 entries gives cards 1 to 12.
        for (var no = 1; no < catalogue.heroDictFinal.Count; no++)
        {
            var card = lobbyHeroPrefab.Instantiate(lobbyHeroParent);
            card.InitializeLobbyHero(no);
            lobbyHeroList.Add(card);
        }

        LobbyHeroDetailView(1);
    }

    /// <summary>Reads the currency record: the hit-point level, the high score and the three currencies.</summary>
    public void GoldManaging()
    {
        var values = SaveRecords.ReadCurrencies(engine.Store);
        // This setter colours the price against the stones held before the read; ShowWallet at the
        // end colours it again with the loaded ones.
        hpLv = values.hpLv;
        reservedFlag = values.reservedFlag;
        infiniteScore = values.infiniteScore;
        Manager.Required<GpsManager>().ReportScore(infiniteScore);
        if (LobbyStageDataManager.instance is { } stages)
        {
            stages.infiniteScoreViewer.text = LobbyStageDataManager.HighScoreText(infiniteScore);
        }

        // The store already holds these values, so showing them is enough.
        ShowWallet(values);
    }

    /// <summary>
    /// Formats the Inner fields as they stand, so call it after the change, not before.
    /// </summary>
    public void SaveGoldData() => engine.Store.Save(SaveKeys.goldSaveData, CurrencyRecord.Format(wallet));

    /// <summary>
    /// Writes the hero record alone. An upgrade goes through SaveUpgrade instead, so that its cost
    /// is written in the same batch.
    /// </summary>
    public void SaveHeroData() => engine.Store.Save(SaveKeys.heroSaveData, HeroRecordText());

    public void UpdateHeroes()
    {
        foreach (var card in lobbyHeroList)
        {
            card.UpdateLv();
            card.selectedMark.SetActive(card.heroNo == currentVieweringHeroNo);
        }
    }

    /// <summary>
    /// Redraws the whole detail view from the catalogue, both for a newly chosen hero and after an
    /// upgrade. The number indexes heroDictFinal directly, so one outside the list throws.
    /// </summary>
    public void LobbyHeroDetailView(int heroNo)
    {
        var translator = TranslateMaanger.instance;
        currentVieweringHeroNo = heroNo;
        var stat = HeroDictionaryManager.instance.heroDictFinal[heroNo].stat;
        var level = stat.enhanceLimit;
        var boost = stat.skillLv;

        heroSprite.spriteId = stat.sprite;
        nameViewer.text = stat.name;
        briefViewer.text = stat.briefDetail;

        // At level limit 10, 1.07^10 × 1 × 8 is about 15.7, cut to 15, and with the added 25 the
        // price is 40.
        lvLimitUpCost = LobbyPrices.LvLimitUpCost(level);
        lvLimitViewer.text = translator.Translate("레벨승계", 14) + " " + RecordText.FormatInt(level);
        // The bonus figure is level × 10 − 100, so a limit of 10 shows 0 and 25 shows 150. It is
        // worked in long and clamped, so that a huge stored level cannot wrap round.
        lvLimitDetailViewer.text = translator.Translate("최대레벨", 129) + " " + RecordText.FormatInt(level)
            + translator.TranslateWording(LobbyWording.ExpBonus, RecordText.FormatInt((int)Math.Clamp((level * 10L) - 100, int.MinValue, int.MaxValue)));
        lvLimitCostViewer.text = RecordText.FormatInt(lvLimitUpCost);

        skillLvUpCost = LobbyPrices.SkillLvUpCost(boost);
        skilLvViewer.text = translator.Translate("공격강화", 15) + " " + RecordText.FormatInt(boost);
        skillLvUpCostViewer.text = RecordText.FormatInt(skillLvUpCost);
        // Both hero prices must be set by now; earlier, the colours would still judge the previous
        // hero's prices.
        ShowPriceColours();
        var multiplier = HeroGrowth.PassiveReturner(boost);
        // Shows the multiplier as a gain: 1.5 becomes "+50%".
        skilDetailViewer.text = translator.Translate("공격", 9) + " +" + ((multiplier - 1f) * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";

        passiveViewer.text = stat.passiveDetail;
        // The passive flags decide which figures the attack boost raises; a stat without its flag
        // shows its base value.
        var attack = stat.passiveAttack ? stat.attackOrigin * multiplier : stat.attackOrigin;
        statAttackViewer.text = attack.ToString("F1", CultureInfo.InvariantCulture) + "x" + RecordText.FormatInt(stat.attackCount);
        // Speed grows by 1% of its base per boost level, while critical below gains one whole
        // point per level. At boost 10, a speed of 2 shows 2.20 and a critical of 5 shows 15.0%.
        var speed = stat.passiveSpeed ? stat.speedOrigin * (1f + (boost * 0.01f)) : stat.speedOrigin;
        statSpeedViewer.text = speed.ToString("F2", CultureInfo.InvariantCulture) + "/s";
        var critical = stat.passiveCritical ? stat.criticalOrigin + boost : stat.criticalOrigin;
        statCriticalViewer.text = critical.ToString("F1", CultureInfo.InvariantCulture) + "%";
        statStaminaViewer.text = RecordText.FormatInt(stat.staminaMaxOrigin);
        // A colour outside this range has no mark to look up, so the picture is left as it was.
        if (stat.color is >= 1 and <= SpriteIds.ColourGroups)
        {
            statColorViewer.spriteId = SpriteIds.ColourMark(stat.color);
        }

        statPositionViewer[0].SetActive(stat.isLeftWing);
        statPositionViewer[1].SetActive(stat.isCenter);
        statPositionViewer[2].SetActive(stat.isRightWing);
        statPositionViewer[3].SetActive(stat.isSupporter);

        var statuses = Manager.Required<LobbyStageDataManager>().loadStatusList;
        ShowUpgradeLock(HeroUpgradeLocks.LevelLimitBlocker(level, statuses), lvLimitLock, lvLimitLockConditionViewer, lvLimitUpButton);
        ShowUpgradeLock(HeroUpgradeLocks.AttackBoostBlocker(boost, statuses), skillLvLock, skillLvLockConditionViewer, skillLvUpButton);
        // An upgrade can change which clears the heroes wait for, so the stage page's line is
        // worked out again here.
        Manager.Required<LobbyStageDataManager>().ShowUpgradeWaits();
        // This has to follow ShowUpgradeLock, which sets the button from the stage lock alone and
        // would make it pressable again at level 99.
        if (level >= LobbyPrices.MaxUpgradeLevel)
        {
            lvLimitUpButton.interactable = false;
            lvLimitViewer.text += translator.TranslateWording(LobbyWording.Max);
        }

        if (boost >= LobbyPrices.MaxUpgradeLevel)
        {
            skillLvUpButton.interactable = false;
            skilLvViewer.text += translator.TranslateWording(LobbyWording.Max);
        }

        // Comes last because at the maximum it hides a lock that ShowUpgradeLock may have just
        // shown.
        ShowMaxState(level >= LobbyPrices.MaxUpgradeLevel, lvLimitMaxPlate, lvLimitLock, lvLimitUpButton);
        ShowMaxState(boost >= LobbyPrices.MaxUpgradeLevel, skillLvMaxPlate, skillLvLock, skillLvUpButton);

        UpdateHeroes();
    }

    /// <summary>
    /// Raises the viewed hero's level limit by one for red stones. The stage lock and the ceiling
    /// of 99 are not tested here; they are kept by the button's state, which LobbyHeroDetailView
    /// sets.
    /// </summary>
    public void OnLvLimitUpgradeButtonClick()
    {
        var entry = HeroDictionaryManager.instance.heroDictFinal[currentVieweringHeroNo];
        if (!LobbyPurchases.TryPayLevelLimit(wallet, entry.stat.enhanceLimit, out var after))
        {
            // The message names the missing amount: with a price of 40 and 28 stones held, it asks
            // for 12.
            AnswerShort(AnswerWording.NeedRedStones, lvLimitUpCost - redStoneInner, lvLimitUpButton);
            return;
        }

        // The catalogue must hold the new level before SaveUpgrade, which redraws and writes the
        // record from it.
        entry.stat.enhanceLimit = Saturating.Add(entry.stat.enhanceLimit, 1);
        SaveUpgrade(after);
    }

    /// <summary>
    /// The same steps as the level limit, paid in blue stones. From boost 0 the price is 1.1^0 × 10
    /// + 10 = 20.
    /// </summary>
    public void OnSkillLvUpButtonClick()
    {
        var entry = HeroDictionaryManager.instance.heroDictFinal[currentVieweringHeroNo];
        if (!LobbyPurchases.TryPayAttackBoost(wallet, entry.stat.skillLv, out var after))
        {
            AnswerShort(AnswerWording.NeedBlueStones, skillLvUpCost - blueStoneInner, skillLvUpButton);
            return;
        }

        entry.stat.skillLv = Saturating.Add(entry.stat.skillLv, 1);
        SaveUpgrade(after);
    }

    public void OnHpUpgradeButtonClick()
    {
        if (!LobbyPurchases.TryRaiseHpLevel(wallet, out var after))
        {
            AnswerShort(AnswerWording.NeedRedStones, cost - redStoneInner, hpUpgradeButton);
            return;
        }

        // The level goes first: PayFromWallet saves from the Inner fields, so the other order
        // would write the reduced stones with the old level. The setter's colours, judged on the
        // old stones, are put right by ShowWallet.
        hpLv = after.hpLv;
        PayFromWallet(after);
    }

    public void OnStatPageSwapButtonClick()
    {
        // Both pages are set from the stat page's state, so after a press exactly one of them is
        // active.
        var showStats = !swapperStatPage.activeSelf;
        swapperStatPage.SetActive(showStats);
        swapperPassivePage.SetActive(!showStats);
    }

    /// <summary>A price out of reach, shown as the battle shop shows one.</summary>
    public static Color PriceColour(bool affordable) => affordable ? Color.white : Color.red;

    /// <summary>Says, over the pressed lock or locked card, the condition written on it.</summary>
    public void AnswerLocked(UiText condition, Component pressed) =>
        RefusalToast.Answer(TranslateMaanger.instance.TranslateWording(AnswerWording.Locked, condition.text), pressed);

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    private static void AnswerShort(in TranslateStruct need, int shortBy, Component pressed) =>
        RefusalToast.Answer(TranslateMaanger.instance.TranslateWording(need, RecordText.FormatInt(shortBy)), pressed);

    /// <summary>
    /// Swaps the button for the MAX plate at the ceiling. Below it the lock is left as
    /// ShowUpgradeLock set it.
    /// </summary>
    private static void ShowMaxState(bool atMax, GameObject maxPlate, GameObject lockObject, UiButton button)
    {
        maxPlate.SetActive(atMax);
        button.gameObject.SetActive(!atMax);
        if (atMax)
        {
            lockObject.SetActive(false);
        }
    }

    /// <summary>
    /// A null stage means nothing blocks the upgrade. The condition text is written only while
    /// blocked, and AnswerLocked repeats such a text when the lock is pressed.
    /// </summary>
    private void ShowUpgradeLock(int? blockingStage, GameObject lockObject, UiText condition, UiButton button)
    {
        if (blockingStage is { } stage)
        {
            condition.text = TranslateMaanger.instance.TranslateWording(LobbyWording.ClearStage, StageLabels.ChapterAndNumber(stage));
        }

        lockObject.SetActive(blockingStage is not null);
        button.interactable = blockingStage is null;
    }

    /// <summary>
    /// Stores and shows the three currencies without saving; the level, flag and score in the given
    /// values are ignored.
    /// </summary>
    private void ShowWallet(CurrencyValues values)
    {
        redStoneInner = values.redStone;
        blueStoneInner = values.blueStone;
        goldOrbInner = values.goldOrb;
        redStoneViewer.text = RecordText.FormatInt(values.redStone);
        blueStoneViewer.text = RecordText.FormatInt(values.blueStone);
        goldOrbViewer.text = RecordText.FormatInt(values.goldOrb);
        ShowPriceColours();
    }

    private void ShowPriceColours()
    {
        // Holding exactly the price counts as enough, matching LobbyPurchases, which refuses only
        // when the stones are fewer.
        hpUpgradeCostViewer.color = PriceColour(redStoneInner >= cost);
        lvLimitCostViewer.color = PriceColour(redStoneInner >= lvLimitUpCost);
        skillLvUpCostViewer.color = PriceColour(blueStoneInner >= skillLvUpCost);
    }

    // The new level and the stones it cost are one event: both records are written together.
    private void SaveUpgrade(CurrencyValues after)
    {
        engine.Audio.Play(SoundIds.Purchase);
        // The wallet is updated before the redraw and before the records are formatted, since both
        // read the Inner fields. Formatting earlier would save the stones as they were before
        // paying.
        ShowWallet(after);
        LobbyHeroDetailView(currentVieweringHeroNo);
        LobbyRecordWriter.SaveHeroesAndCurrencies(engine.Store, HeroRecordText(), CurrencyRecord.Format(wallet));
    }

    private string HeroRecordText()
    {
        var heroes = HeroDictionaryManager.instance.heroDictFinal;
        var entries = new List<HeroRecordEntry>(heroes.Count);
        // Entries follow catalogue order and include entry 0, although it has no card.
        foreach (var hero in heroes)
        {
            entries.Add(new HeroRecordEntry(hero.stat.isUnlock, hero.stat.enhanceLimit, hero.stat.skillLv));
        }

        return HeroRecord.Format(entries);
    }
}
