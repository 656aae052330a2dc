/*
 * Checks that starting a battle puts hero names and ability texts into the chosen language, and
 * that translating the catalogue again does not pile up the colour note added to coloured heroes.
 */
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Tests.Battle;

namespace Brindlemark.Game.Tests.I18n;

public sealed class HeroTextTranslationTests
{
    [Theory]
    [InlineData(0, "Solider", "none")]
    [InlineData(1, "솔져", "없음")]
    [InlineData(2, "ソルジャー", "なし")]
    public void A_battle_started_in_a_language_names_its_heroes_in_it(int lang, string name, string ability)
    {
        BattleWorld.Create(lang: lang);

        var soldier = HeroDictionaryManager.instance.heroDictFinal[1].stat;
        Assert.Equal(name, soldier.name);
        Assert.Equal(ability, soldier.passiveDetail);
    }

    [Fact]
    public void Coloured_heroes_get_their_colour_note_once_however_often_texts_are_translated()
    {
        BattleWorld.Create(lang: 1);
        var catalogue = HeroDictionaryManager.instance;
        var translator = TranslateMaanger.instance;
        var blueNote = " / " + translator.Translate(string.Empty, 153);

        // Creating the battle has already translated the heroes, so this is a further pass over
        // texts that carry the note.
        HeroTextTranslation.TranslateHeroTexts(catalogue, translator);

        var blueHero = catalogue.heroDict[2].stat;
        Assert.Equal(3, blueHero.color);
        Assert.EndsWith(blueNote, blueHero.passiveDetail);
        // Equal first and last positions mean a single occurrence; the EndsWith check before it
        // rules out both being -1.
        Assert.Equal(blueHero.passiveDetail.IndexOf(blueNote, StringComparison.Ordinal), blueHero.passiveDetail.LastIndexOf(blueNote, StringComparison.Ordinal));
    }
}
