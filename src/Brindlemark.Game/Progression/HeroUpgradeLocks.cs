namespace Brindlemark.Game.Progression;

/// <summary>
/// Which stage clear opens the next level-limit or attack-boost upgrade of a hero. Level limits from 20
/// ask for chapter 2 (20 → STAGE 2-1 … 90 and above → STAGE 2-8), attack boosts from 10 for chapter 3
/// (10 → STAGE 3-1 … 90 → STAGE 3-9).
/// </summary>
public static class HeroUpgradeLocks
{
    private const int firstLevelLimitStage = 16;
    private const int firstAttackBoostStage = 24;

    /// <summary>A stage counts as cleared with or without its hard mission.</summary>
    public static bool IsCleared(IReadOnlyList<StageClearStatus> statuses, int stageNo) =>
        stageNo >= 0 && stageNo < statuses.Count && statuses[stageNo] >= StageClearStatus.cleared;

    /// <summary>The stage that level limit <paramref name="enhanceLimit"/> asks for: only the highest threshold it reaches; null below 20.</summary>
    public static int? LevelLimitStage(int enhanceLimit) =>
        enhanceLimit < 20 ? null : firstLevelLimitStage + (Math.Min(enhanceLimit, 90) / 10) - 2;

    /// <summary>The stage that keeps level limit <paramref name="enhanceLimit"/> from rising, or null when it may rise.</summary>
    public static int? LevelLimitBlocker(int enhanceLimit, IReadOnlyList<StageClearStatus> statuses)
    {
        var stage = LevelLimitStage(enhanceLimit);
        return stage is { } required && !IsCleared(statuses, required) ? required : null;
    }

    /// <summary>
    /// The stage that keeps attack boost <paramref name="skillLv"/> from rising, or null when it may rise:
    /// every threshold the level reaches must have its stage cleared, and the lowest one missing is named.
    /// </summary>
    public static int? AttackBoostBlocker(int skillLv, IReadOnlyList<StageClearStatus> statuses)
    {
        int? blocker = null;
        for (var threshold = 90; threshold >= 10; threshold -= 10)
        {
            var stage = firstAttackBoostStage + (threshold / 10) - 1;
            if (skillLv >= threshold && !IsCleared(statuses, stage))
            {
                blocker = stage;
            }
        }

        return blocker;
    }

    /// <summary>
    /// The lowest stage whose clear lets some unlocked hero's level limit rise, and the same for the
    /// attack boost; null where no hero waits for one.
    /// </summary>
    public static (int? levelLimit, int? attackBoost) Waiting(IEnumerable<HeroRecordEntry> heroes, IReadOnlyList<StageClearStatus> statuses)
    {
        int? levelLimit = null;
        int? attackBoost = null;
        foreach (var hero in heroes)
        {
            if (!hero.isUnlock)
            {
                continue;
            }

            levelLimit = Lowest(levelLimit, LevelLimitBlocker(hero.enhanceLimit, statuses));
            attackBoost = Lowest(attackBoost, AttackBoostBlocker(hero.skillLv, statuses));
        }

        return (levelLimit, attackBoost);
    }

    private static int? Lowest(int? a, int? b) => a is null ? b : b is null ? a : Math.Min(a.Value, b.Value);
}
