using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Battle;

/// <summary>
/// What the result screens tell about the battle: the damage and kills of each hero kind, the gold
/// earned and the enemies that got through. It only counts; no rule of the battle reads it.
/// </summary>
public sealed class BattleStatistics : Component
{
    public static BattleStatistics? instance => Manager.Find<BattleStatistics>();

    /// <summary>Damage that took hit points away (overkill not counted), by hero number (index 0 unused).</summary>
    public float[] damageByHero = new float[DungeonSystemManager.heroKindCount + 1];
    public int[] killsByHero = new int[DungeonSystemManager.heroKindCount + 1];
    public float goldEarned;
    public int enemiesLeaked;

    public void RecordHit(int heroNo, float damage, float hpBefore)
    {
        if ((uint)heroNo < (uint)damageByHero.Length)
        {
            damageByHero[heroNo] += Math.Clamp(damage, 0f, Math.Max(hpBefore, 0f));
        }
    }

    public void RecordKill(int heroNo)
    {
        if ((uint)heroNo < (uint)killsByHero.Length)
        {
            killsByHero[heroNo]++;
        }
    }

    /// <summary>Up to <paramref name="count"/> hero numbers that dealt damage or killed, most damage first.</summary>
    public List<int> TopHeroes(int count)
    {
        var found = new List<int>();
        for (var no = 1; no < damageByHero.Length; no++)
        {
            if (damageByHero[no] > 0f || killsByHero[no] > 0)
            {
                found.Add(no);
            }
        }

        found.Sort((a, b) => damageByHero[b] != damageByHero[a] ? damageByHero[b].CompareTo(damageByHero[a]) : a.CompareTo(b));
        return found.Count > count ? found.GetRange(0, count) : found;
    }

    protected override void Awake()
    {
        engine.Managers.Claim(this);
    }
}
