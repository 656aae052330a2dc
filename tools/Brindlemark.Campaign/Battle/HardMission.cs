using System.Globalization;
using System.Text.RegularExpressions;
using Brindlemark.Game.Economy;
using Brindlemark.Game.I18n;

namespace Brindlemark.Campaign.Battle;

/// <summary>
/// A stage's hard mission as the battle's mission panel words it (in English): what the front row must
/// hold when the last wave ends, which kind is never to be bought, how much gold to keep, how few
/// refreshes to use. Kinds are named as the status panel names them.
/// </summary>
internal sealed record HardMission(MissionKind Kind, int Number = 0, string First = "", string Second = "", ShoppingManager.DiceRule Rule = ShoppingManager.DiceRule.none)
{
    private static readonly (Regex pattern, Func<Match, HardMission?> read)[] wordings =
    [
        (Pattern(HardMissionWording.PartySize), m => new HardMission(MissionKind.PartySize, Whole(m, 1))),
        (Pattern(HardMissionWording.HeroNeverBought), m => new HardMission(MissionKind.NeverBought, First: Quoted(m, 1))),
        (Pattern(HardMissionWording.NoDiceCombination), _ => new HardMission(MissionKind.Dice, Rule: ShoppingManager.DiceRule.none)),
        (Pattern(HardMissionWording.DiceCombination), m => RuleNamed(Quoted(m, 1)) is { } rule ? new HardMission(MissionKind.Dice, Rule: rule) : null),
        (Pattern(HardMissionWording.GoldLeft), m => new HardMission(MissionKind.GoldLeft, Whole(m, 1))),
        (Pattern(HardMissionWording.TwoOfEachHero), m => new HardMission(MissionKind.TwoOfEach, First: Quoted(m, 1), Second: Quoted(m, 2))),
        (Pattern(HardMissionWording.RefreshLimit), m => new HardMission(MissionKind.RefreshLimit, Whole(m, 1))),
        (Pattern(HardMissionWording.WinAgain), _ => new HardMission(MissionKind.WinAgain)),
    ];

    /// <summary>The combinations in the describer's order, one pair first; their names are rows 32 to 38.</summary>
    private static readonly ShoppingManager.DiceRule[] describerRules =
    [
        ShoppingManager.DiceRule.onePair,
        ShoppingManager.DiceRule.twoPair,
        ShoppingManager.DiceRule.triple,
        ShoppingManager.DiceRule.fullHouse,
        ShoppingManager.DiceRule.straight,
        ShoppingManager.DiceRule.fourOfKind,
        ShoppingManager.DiceRule.fiveOfKind,
    ];

    /// <summary>Whether the mission asks something of the front row in the last wave.</summary>
    public bool IsAboutLineUp => Kind is MissionKind.PartySize or MissionKind.TwoOfEach or MissionKind.Dice;

    /// <summary>The mission the panel's text describes, or none for a text the bot does not know.</summary>
    public static HardMission? Read(string text)
    {
        var line = text.Trim();
        foreach (var (pattern, read) in wordings)
        {
            if (pattern.Match(line) is { Success: true } match)
            {
                return read(match);
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a front row meets the mission: <paramref name="kinds"/> names the kind in each occupied
    /// front slot, <paramref name="faceCounts"/> counts their die faces (index 1 to 6).
    /// </summary>
    public bool IsMetBy(IReadOnlyList<string> kinds, ReadOnlySpan<int> faceCounts) => Kind switch
    {
        MissionKind.PartySize => kinds.Count == Number,
        MissionKind.TwoOfEach => kinds.Count(k => k == First) == 2 && kinds.Count(k => k == Second) == 2,
        MissionKind.Dice => ShoppingManager.JudgeDiceRule(faceCounts) == Rule,
        _ => true,
    };

    /// <summary>A frame of the describer as a pattern: its English words, with a group where the number or names go.</summary>
    private static Regex Pattern(TranslateStruct frame) =>
        new("^" + Regex.Escape(frame.en).Replace(@"\{0}", "(.+?)", StringComparison.Ordinal).Replace(@"\{1}", "(.+?)", StringComparison.Ordinal) + "$", RegexOptions.CultureInvariant);

    private static int Whole(Match match, int group) =>
        int.TryParse(match.Groups[group].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A name between the apostrophes the describer puts around it.</summary>
    private static string Quoted(Match match, int group) => match.Groups[group].Value.Trim('\'');

    private static ShoppingManager.DiceRule? RuleNamed(string name)
    {
        for (var i = 0; i < describerRules.Length; i++)
        {
            if (TranslationRows.Table[HardMissionWording.FirstDiceRow + i].en == name)
            {
                return describerRules[i];
            }
        }

        return null;
    }
}
