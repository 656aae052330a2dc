using Brindlemark.Game.Content;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Heroes;

/// <summary>
/// Keeper of the hero catalogue; survives scene changes. <see cref="heroDict"/> holds the design values
/// (with translated texts once the start screen has run), <see cref="heroDictFinal"/> the copies that
/// carry the player's saved progress, which the lobby reads and every battle copies again.
/// </summary>
public sealed class HeroDictionaryManager : Component
{
    /// <summary>The placeholder kind: never offered, never listed, never unlocked.</summary>
    public const int placeholderHeroNo = 0;

    /// <summary>Set at creation; the keeper outlives every scene.</summary>
    public static HeroDictionaryManager instance => Manager.Find<HeroDictionaryManager>()!;

    /// <summary>The design values, one entry per kind in number order (0 to 12).</summary>
    public List<HeroScriptableObj> heroDict = HeroCatalogue.CreateEntries();

    /// <summary>Copies of <see cref="heroDict"/> carrying the saved progress.</summary>
    public List<HeroScriptableObj> heroDictFinal = [];

    /// <summary>
    /// Makes <paramref name="target"/> hold a whole-record copy of every entry of
    /// <paramref name="source"/>, in order, each in an entry object of its own, so that no change to one
    /// generation of the catalogue reaches another.
    /// </summary>
    public static void CopyEntries(List<HeroScriptableObj> source, List<HeroScriptableObj> target)
    {
        target.Clear();
        foreach (HeroScriptableObj entry in source)
        {
            target.Add(new HeroScriptableObj { stat = entry.stat });
        }
    }

    /// <summary>
    /// Rebuilds <see cref="heroDictFinal"/> from <see cref="heroDict"/> with the unlock state, level
    /// limit and skill level of each hero in the saved hero record; heroes past the record's end keep
    /// their design values, and anything a battle changed is discarded. A record that does not parse
    /// changes nothing and answers false, so a damaged save never turns into a half-applied catalogue.
    /// </summary>
    public bool ApplyHeroRecord(string recordText)
    {
        if (!HeroRecord.TryParse(recordText, out List<HeroRecordEntry> entries))
        {
            return false;
        }

        CopyEntries(heroDict, heroDictFinal);
        int applied = Math.Min(entries.Count, heroDictFinal.Count);
        for (int i = 0; i < applied; i++)
        {
            HeroRecordEntry entry = entries[i];
            HeroScriptableObj hero = heroDictFinal[i];
            hero.stat.isUnlock = entry.isUnlock && i != placeholderHeroNo;
            hero.stat.enhanceLimit = entry.enhanceLimit;
            hero.stat.skillLv = entry.skillLv;
        }

        return true;
    }

    protected override void Awake()
    {
        engine.Managers.ClaimBeyondScene(this);
        CopyEntries(heroDict, heroDictFinal);
        engine.DontDestroyOnLoad(gameObject);
    }
}
