/*
 * Checks which language wins when the game starts: the one asked for, then the one saved earlier.
 * The first test reads the result from the store, the start screen and the translator, which have
 * to agree; the second opens the lobby without passing through the start screen.
 */
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Game.Tests.Lobby;
using Brindlemark.Game.Tests.Services;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Scenes;

public sealed class LanguageChoiceTests
{
    /// <summary>
    /// In the last case 0 is asked for and beats a stored 2, so 0 counts as a language and not as a
    /// missing request.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1)]
    [InlineData(2, null, 2)]
    [InlineData(2, 1, 2)]
    [InlineData(0, 2, 0)]
    public void The_start_screen_speaks_the_language_asked_for_and_keeps_it(int? asked, int? stored, int shown)
    {
        var store = new MemorySaveStore();
        if (stored is { } earlier)
        {
            store.Save(SaveKeys.lang, earlier);
        }

        var world = new ServicesWorld(store, lang: asked);

        Assert.Equal(shown, world.store.LoadInt(SaveKeys.lang));
        Assert.Equal(shown, world.menu.currentLang);
        Assert.Equal(shown, TranslateMaanger.instance.langCode);
        Assert.Equal(LobbyDebugManager.langLabels[shown], world.menu.langViewer!.text);
    }

    [Fact]
    public void A_lobby_opened_directly_without_a_language_speaks_the_one_chosen_before()
    {
        var store = new MemorySaveStore();
        store.Save(SaveKeys.lang, 1);

        LobbyWorld.Create(store);

        Assert.Equal("던전", LobbyTranslator.instance!.underMenus[0].text);
        Assert.Equal(1, store.LoadInt(SaveKeys.lang));
    }
}
