using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;

namespace Brindlemark.Game.Tests.I18n;

/// <summary>A headless engine holding the translation manager and, where names are needed, the hero catalogue.</summary>
internal static class TranslationWorld
{
    public const int HeroKinds = 12;

    public static TranslateMaanger Create(int langCode = 0)
    {
        var engine = TestWorld.NewEngine();
        var manager = engine.CreateObject("translate").AddComponent<TranslateMaanger>();
        manager.langCode = langCode;
        return manager;
    }

    /// <summary>
    /// The manager plus a catalogue whose kinds 1 to 12 carry their translated names, as the start
    /// screen leaves them (name of kind i at row 39 + 3·(i − 1)).
    /// </summary>
    public static TranslateMaanger CreateWithHeroes(int langCode)
    {
        var manager = Create(langCode);
        var heroes = manager.engine.CreateObject("heroes").AddComponent<HeroDictionaryManager>();
        for (var no = 1; no <= HeroKinds; no++)
        {
            heroes.heroDict[no].stat.name = manager.Translate("", 39 + (3 * (no - 1)));
        }

        return manager;
    }
}
