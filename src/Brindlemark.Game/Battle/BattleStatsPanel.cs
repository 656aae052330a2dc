using System.Globalization;
using System.Numerics;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Battle;

/// <summary>
/// The battle's statistics on a result screen: the heroes that did the most damage with their kills,
/// then the gold earned and the enemies let through. Written once, when the battle is over. A battle in
/// which no hero dealt damage shows the summary line alone, without an empty table over it.
/// </summary>
public sealed class BattleStatsPanel : Component
{
    public const float RowHeight = 25f;

    public List<GameObject> heroRows = [];
    public List<UiImage> heroPortraits = [];
    public List<UiText> heroNames = [];
    public List<UiText> heroDamage = [];
    public List<UiText> heroKills = [];

    /// <summary>The "Damage" and "Kills" headings over the rows.</summary>
    public List<GameObject> columnTitles = [];
    public UiText summaryViewer = null!;
    public bool isFilled;

    /// <summary>The card's height with <paramref name="rows"/> hero rows: the header, the rows, the summary line; the summary alone without rows.</summary>
    public static float HeightFor(int rows) => rows == 0 ? 40f : 56f + (rows * RowHeight) + 30f;

    protected override void Update()
    {
        if (!isFilled && DungeonSystemManager.instance is { isDie: true })
        {
            Fill();
        }
    }

    private void Fill()
    {
        isFilled = true;
        var statistics = Manager.Required<BattleStatistics>();
        var catalogue = Manager.Required<HeroManager>().heroDictUseThis;
        var top = statistics.TopHeroes(heroRows.Count);
        for (var row = 0; row < heroRows.Count; row++)
        {
            var shown = row < top.Count && top[row] < catalogue.Count;
            heroRows[row].SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var no = top[row];
            heroPortraits[row].spriteId = catalogue[no].stat.sprite;
            heroNames[row].text = catalogue[no].stat.name;
            heroDamage[row].text = statistics.damageByHero[no].ToString("N0", CultureInfo.InvariantCulture);
            heroKills[row].text = statistics.killsByHero[no].ToString(CultureInfo.InvariantCulture);
        }

        var rows = Math.Min(top.Count, heroRows.Count);
        foreach (var title in columnTitles)
        {
            title.SetActive(rows > 0);
        }

        if (GetComponent<RectTransform>() is { } card)
        {
            card.sizeDelta = new Vector2(card.sizeDelta.X, HeightFor(rows));
        }

        var words = TranslateMaanger.instance;
        var gold = (int)(statistics?.goldEarned ?? 0f);
        var leaked = statistics?.enemiesLeaked ?? 0;
        summaryViewer.text = string.Create(CultureInfo.InvariantCulture, $"{words.Translate(DesktopWording.GoldEarned)} {gold:N0}   ·   {words.Translate(DesktopWording.EnemiesLeaked)} {leaked}");
    }
}
