using System.Globalization;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Battle;

/// <summary>
/// The hard mission of the battle's stage: the panel that shows it in battles of cleared stages, and
/// the check, run when the stage is cleared, of whether the mission's condition holds.
/// </summary>
public sealed class HardMissionManager : Component
{
    /// <summary>Golden orbs a fulfilled hard mission pays.</summary>
    public const int missionReward = 35;

    public static HardMissionManager? instance => Manager.Find<HardMissionManager>();

    public GameObject? hardMissionPanel;
    public UiText? hardMissionDetail;
    public UiText? hardMissionRewardAmount;

    /// <summary>0 until the panel is set up, then <see cref="missionReward"/>: only a shown mission pays.</summary>
    public int hardMissionReward;

    /// <summary>Set by <see cref="HardMissionTracker"/> when the condition holds; never cleared within a battle.</summary>
    public bool isHardModeConditionFulfill;

    /// <summary>Shows the panel exactly when the selected stage is cleared and its mission still open.</summary>
    public void InitHardMissionPanelIngame()
    {
        LobbyStageDataManager? selection = LobbyStageDataManager.instance;
        int stageNo = selection?.savedStageStat.stageNo ?? -1;
        string[] statuses = engine.Store.LoadString(SaveKeys.stageSaveData).Split(RecordText.fieldSeparator);

        // A record too short for this stage reads as "no open mission" rather than failing the scene start.
        bool isOpen = selection is not null
            && stageNo >= 0
            && stageNo < statuses.Length
            && stageNo < selection.stageDictList.Count
            && statuses[stageNo] == RecordText.FormatInt((int)StageClearStatus.cleared);
        if (!isOpen)
        {
            hardMissionPanel?.SetActive(false);
            return;
        }

        hardMissionPanel?.SetActive(true);
        hardMissionDetail?.text = selection!.stageDictList[stageNo].hardMissionDetail;
        hardMissionReward = missionReward;
        hardMissionRewardAmount?.text = hardMissionReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Sets <see cref="isHardModeConditionFulfill"/> when the mission of <paramref name="stageNo"/> holds
    /// now. Party and hero counts are of the front row only; a manager missing from the scene fails the check.
    /// </summary>
    public void HardMissionTracker(int stageNo)
    {
        if (IsFulfilled(stageNo))
        {
            isHardModeConditionFulfill = true;
        }
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }

    private static bool IsFulfilled(int stageNo) => stageNo switch
    {
        0 => PartySizeIs(1),
        1 => NeverBought(1),
        2 => DiceRuleIs(ShoppingManager.DiceRule.twoPair),
        3 => GoldAtLeast(100f),
        4 => PartySizeIs(2),
        5 => NeverBought(4),
        6 => DiceRuleIs(ShoppingManager.DiceRule.straight),
        7 => TwoOfEach(3, 1),
        8 => GoldAtLeast(200f),
        9 => NeverBought(2),
        10 => PartySizeIs(3),
        11 => DiceRuleIs(ShoppingManager.DiceRule.fullHouse),
        12 => GoldAtLeast(300f),
        13 => TwoOfEach(5, 12),
        14 => NeverBought(6),
        15 => RefreshesAtMost(4),
        16 => GoldAtLeast(400f),
        17 => DiceRuleIs(ShoppingManager.DiceRule.none),
        18 => TwoOfEach(6, 8),
        19 => RefreshesAtMost(5),
        20 => NeverBought(8),
        21 => NeverBought(12),
        22 => RefreshesAtMost(7),
        23 => TwoOfEach(2, 9),
        24 => DiceRuleIs(ShoppingManager.DiceRule.fourOfKind),
        25 => GoldAtLeast(500f),
        26 => NeverBought(10),
        27 => TwoOfEach(1, 10),
        28 => RefreshesAtMost(6),
        29 => PartySizeIs(4),

        // The catalogue describes this one as "without buying hero 3" as well.
        30 => NeverBought(3),
        31 => GoldAtLeast(600f),
        32 => DiceRuleIs(ShoppingManager.DiceRule.triple),
        33 => RefreshesAtMost(8),
        34 => NeverBought(5),
        35 => NeverBought(11),
        36 => TwoOfEach(7, 11),
        37 => GoldAtLeast(700f),
        38 => DiceRuleIs(ShoppingManager.DiceRule.fiveOfKind),
        39 => NeverBought(7),
        40 => TwoOfEach(12, 8),
        41 => RefreshesAtMost(9),
        42 => true,
        _ => false,
    };

    private static bool PartySizeIs(int size) => Manager.Required<HeroManager>().CountHero() == size;

    private static bool NeverBought(int heroNo)
    {
        int[] bought = Manager.Required<DungeonSystemManager>().heroBuyingCount;
        return heroNo < bought.Length && bought[heroNo] == 0;
    }

    private static bool DiceRuleIs(ShoppingManager.DiceRule rule) => Manager.Required<ShoppingManager>().currentDiceRule == rule;

    private static bool GoldAtLeast(float gold) => Manager.Required<ShoppingManager>().mana >= gold;

    private static bool RefreshesAtMost(int refreshes) => Manager.Required<DungeonSystemManager>().refreshCount <= refreshes;

    /// <summary>Exactly two of each; the second kind is only counted once the first has two.</summary>
    private static bool TwoOfEach(int firstHeroNo, int secondHeroNo)
    {
        HeroManager? heroes = HeroManager.instance;
        return heroes is not null
            && heroes.CountSpecifcCount(firstHeroNo) == 2
            && heroes.CountSpecifcCount(secondHeroNo) == 2;
    }
}
