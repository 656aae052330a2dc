using System.Globalization;

using Brindlemark.Game.Heroes;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.I18n;

/// <summary>
/// Answers every translated text by row number in the current language. Its object outlives every
/// scene: screens of every scene read it, and the start screen sets the language through it.
/// </summary>
public sealed class TranslateMaanger : Component
{
    public static TranslateMaanger instance => Manager.Find<TranslateMaanger>()!;

    /// <summary>0 English, 1 Korean, 2 Japanese; any other value makes lookups return the caller's note.</summary>
    public int langCode;

    /// <summary>The table; a row's number is its position.</summary>
    public List<TranslateStruct> translateList = [];

    protected override void Awake()
    {
        engine.Managers.ClaimBeyondScene(this);
        InitializeTranslate();
    }

    public void InitializeTranslate()
    {
        translateList.AddRange(TranslationRows.Table);
    }

    /// <summary>
    /// Row <paramref name="tag"/> in the current language. <paramref name="engOrigin"/> is only the
    /// caller's note: it is never compared with the table and comes back only for an unknown language.
    /// </summary>
    public string Translate(string engOrigin, int tag)
    {
        return InLanguage(translateList[tag], langCode) ?? engOrigin;
    }

    /// <summary>
    /// Row <paramref name="tag"/> as this game's screens show it: in the desktop's own words where
    /// <see cref="ScreenWording.InPlaceOfRow"/> has them, else the row; the caller's note for an unknown language.
    /// </summary>
    public string TranslateShown(string engOrigin, int tag)
    {
        return ScreenWording.InPlaceOfRow.TryGetValue(tag, out var wording) ? InLanguage(wording, langCode) ?? engOrigin : Translate(engOrigin, tag);
    }

    /// <summary>A text of the desktop's own screens in the current language; English for an unknown language.</summary>
    public string Translate(in TranslateStruct text) => InLanguage(text, langCode) ?? text.en;

    /// <summary>
    /// A wording frame of the screens' own (not a table row) in the current language, filled with
    /// <paramref name="values"/>; an unknown language gets the English frame, which is what these
    /// screens show untranslated, rather than losing the text and its numbers.
    /// </summary>
    public string TranslateWording(in TranslateStruct frame, params object[] values)
    {
        return string.Format(CultureInfo.InvariantCulture, InLanguage(frame, langCode) ?? frame.en, values);
    }

    /// <summary>
    /// The text of a hard mission: the frame of its type in the current language, filled with its
    /// number, its heroes' catalogue names or its dice combination. Empty for an unknown type or language.
    /// </summary>
    public string TranslateHardMode(int type, int para1, int para2)
    {
        if (langCode is < 0 or > 2)
        {
            return "";
        }

        return type switch
        {
            1 => Fill(HardMissionWording.PartySize, para1),
            2 => Fill(HardMissionWording.HeroNeverBought, HeroName(para1)),
            3 when para1 == 0 => Fill(HardMissionWording.NoDiceCombination),
            3 => Fill(HardMissionWording.DiceCombination, DiceName(para1)),
            4 => Fill(HardMissionWording.GoldLeft, para1),
            5 => Fill(HardMissionWording.TwoOfEachHero, HeroName(para1), HeroName(para2)),
            6 => Fill(HardMissionWording.RefreshLimit, para1),
            7 => Fill(HardMissionWording.WinAgain),
            _ => "",
        };
    }

    /// <summary>
    /// Every fixed text this manager can give, for fitting a font to them: every text of
    /// <see cref="TextsIn"/> in English, Korean and Japanese.
    /// </summary>
    public static IEnumerable<string> AllTexts() => TextsIn(0).Concat(TextsIn(1)).Concat(TextsIn(2));

    /// <summary>
    /// Every fixed text this manager can give in one language (0 English, 1 Korean, 2 Japanese): each
    /// row, then each hard-mission, lobby, answer, screen, replay and leaderboard frame without its {0} and {1} slots, then the desktop's own texts.
    /// </summary>
    public static IEnumerable<string> TextsIn(int code)
    {
        foreach (var row in TranslationRows.Table)
        {
            yield return InLanguage(row, code) ?? row.en;
        }

        foreach (var frame in HardMissionWording.All.Concat(LobbyWording.All).Concat(AnswerWording.All).Concat(ScreenWording.All).Concat(ReplayWording.All).Concat(OnlineWording.All))
        {
            yield return WithoutSlots(InLanguage(frame, code) ?? frame.en);
        }

        foreach (var text in DesktopWording.All.Concat(TutorialWording.Titles))
        {
            yield return InLanguage(text, code) ?? text.en;
        }
    }

    private static string? InLanguage(in TranslateStruct row, int code)
    {
        return code switch
        {
            0 => row.en,
            1 => row.ko,
            2 => row.jp,
            _ => null,
        };
    }

    private string Fill(in TranslateStruct frame, params object[] values)
    {
        return string.Format(CultureInfo.InvariantCulture, InLanguage(frame, langCode) ?? "", values);
    }

    private static string HeroName(int heroNo)
    {
        return "'" + HeroDictionaryManager.instance.heroDict[heroNo].stat.name + "'";
    }

    /// <summary>A combination number past the table names nothing, not even its apostrophes.</summary>
    private string DiceName(int combination)
    {
        if (combination < 1 || combination > HardMissionWording.DiceRowNotes.Count)
        {
            return "";
        }

        var note = HardMissionWording.DiceRowNotes[combination - 1];
        return "'" + Translate(note, HardMissionWording.FirstDiceRow + combination - 1) + "'";
    }

    private static string WithoutSlots(string frame)
    {
        return frame.Replace("{0}", "", StringComparison.Ordinal).Replace("{1}", "", StringComparison.Ordinal);
    }
}
