using Brindlemark.Game.Heroes;

namespace Brindlemark.Campaign.Battle;

/// <summary>
/// One hired hero as the board shows it: its portrait (the kind), "Lv." and "(+n)" texts, die face,
/// stamina bar and exhaustion mark, and the slot it stands in.
/// </summary>
internal sealed record HeroView(
    HeroScript Hero,
    int Kind,
    int Level,
    int Enhance,
    int Die,
    float Stamina,
    bool Exhausted,
    bool InFront,
    int Slot)
{
    public int Steps => Level + Enhance - 1;

    public static HeroView Of(HeroScript hero, bool inFront, int slot) => new(
        hero,
        KindOfPicture(hero.portrait.spriteId),
        (int)BattleScreen.ParseNumber(hero.lvViewer.text),
        (int)BattleScreen.ParseNumber(hero.enhanceViewer.text),
        Array.IndexOf(hero.diceList, hero.diceViewer.spriteId) + 1,
        hero.staminaGauge.fillAmount,
        hero.isExhaustedViewer.activeInHierarchy,
        inFront,
        slot);

    /// <summary>Hero portraits are named "hero/N".</summary>
    public static int KindOfPicture(string? spriteId) =>
        spriteId is not null && spriteId.StartsWith("hero/", StringComparison.Ordinal)
            ? int.Parse(spriteId.AsSpan("hero/".Length), System.Globalization.CultureInfo.InvariantCulture)
            : 0;
}
