using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;

namespace Brindlemark.Game.I18n;

/// <summary>
/// Writes the hero kinds' names, texts and unlock conditions into the catalogue in the current language, as the start
/// screen does before the lobby copies the catalogue. Every text is set afresh, so repeating it never
/// piles up colour notes.
/// </summary>
public static class HeroTextTranslation
{
    private const int firstNameRow = 39;
    private const int redNoteRow = 152;

    public static void TranslateHeroTexts(HeroDictionaryManager catalogue, TranslateMaanger translator)
    {
        for (var i = 0; i < 12 && i + 1 < catalogue.heroDict.Count; i++)
        {
            var stat = catalogue.heroDict[i + 1].stat;
            stat.name = translator.Translate(stat.name, firstNameRow + (3 * i));
            stat.passiveDetail = translator.Translate(stat.passiveDetail, firstNameRow + 1 + (3 * i));
            if (stat.color is >= 2 and <= 4)
            {
                // Rows 152, 153, 154: the red, blue and yellow same-colour notes.
                stat.passiveDetail += " / " + translator.Translate(string.Empty, redNoteRow + stat.color - 2);
            }

            stat.briefDetail = translator.Translate(stat.briefDetail, firstNameRow + 2 + (3 * i));

            // Clearing stage N unlocks hero N + 2; hero 1 is open from the start and has no condition.
            var unlockingStage = StageLabels.ChapterAndNumber(i + 1 - 2);
            if (unlockingStage.Length > 0)
            {
                stat.unlockCondition = translator.TranslateWording(LobbyWording.ClearStage, unlockingStage);
            }

            catalogue.heroDict[i + 1].stat = stat;
        }
    }
}
