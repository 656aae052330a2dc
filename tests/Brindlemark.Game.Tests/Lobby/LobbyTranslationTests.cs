/*
 * Checks the lobby's wording in its three languages, where 0 is English, 1 Korean and 2 Japanese.
 * Most tests open a whole lobby through LobbyWorld, which returns once the pages have been filled,
 * and then read its text elements or the translator's label lists. One test builds a bare engine
 * instead, so that it can hand the translator lists that are too short.
 */
using System.Text.RegularExpressions;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Lobby;

public sealed partial class LobbyTranslationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Nothing_in_the_lobby_is_left_in_English_in_Korean_or_Japanese(int lang)
    {
        var world = LobbyWorld.Create(StoreWithEverythingOpen(), lang);
        world.stages.StageSelectFromStageButton(LobbyStageDataManager.endlessStageNo);
        world.screens.OnCloudSaveResult(false);

        // Hidden texts are scanned as well. Names are cut out first, so "STAGE 1-1" shrinks to "
        // 1-1" and passes, while a leftover "Clear" is reported.
        var english = world.AllTexts()
            .Select(text => text.text)
            .Where(text => LatinWord().IsMatch(WithoutNames().Replace(text, "")))
            .ToList();

        Assert.Empty(english);
    }

    [Fact]
    public void Every_labelled_list_of_the_translator_is_filled_from_its_rows()
    {
        var world = LobbyWorld.Create(lang: 2);
        var translator = LobbyTranslator.instance!;

        Assert.Equal(["ダンジョン", "キャラクター", "ショップ", "メニュー"], translator.underMenus.Select(label => label.text));
        Assert.Equal(3, translator.shopMenus.Count);
        Assert.Equal(3, translator.creditMenus.Count);
        Assert.Equal(7, translator.statThings.Count);
        Assert.Equal("戻る", translator.saveThings[1].text);
        Assert.Equal("戻る", translator.saveThings[3].text);
        Assert.Equal("クラウドフォルダに保存します。\n(以前のデータは上書きされます。)", translator.saveThings[2].text);
        Assert.Equal("スタート", translator.stageThings[2].text);
    }

    [Fact]
    public void A_list_shorter_than_its_rows_ends_the_pass_there()
    {
        // Each list gets one label. The first tab is filled, but underMenus has no second slot, so
        // the pass stops there and never reaches stageThings, whose label stays empty.
        var engine = TestWorld.NewEngine();
        engine.CreateObject("words").AddComponent<TranslateMaanger>();
        var translator = engine.CreateObject("labels").AddComponent<LobbyTranslator>();
        var tab = engine.CreateObject("tab").AddComponent<UiText>();
        var start = engine.CreateObject("start").AddComponent<UiText>();
        translator.underMenus.Add(tab);
        translator.stageThings.Add(start);

        engine.Step(1f / 60f);

        Assert.Equal("DUNGEON", tab.text);
        Assert.Equal("", start.text);
    }

    [Fact]
    public void Korean_START_reads_play()
    {
        LobbyWorld.Create(lang: 1);

        Assert.Equal("플레이", LobbyTranslator.instance!.stageThings[2].text);
    }

    private static Brindlemark.Platform.Storage.MemorySaveStore StoreWithEverythingOpen()
    {
        var changes = new List<(int, StageClearStatus)>();
        // Alternating cleared and unlocked over all 44 stages leaves none locked and puts the
        // wording of both states on screen.
        for (var stage = 0; stage < 44; stage++)
        {
            changes.Add((stage, stage % 2 == 0 ? StageClearStatus.cleared : StageClearStatus.unlocked));
        }

        return LobbyWorld.StoreWith(LobbyWorld.Stages([.. changes]), heroes: HeroRecord.defaultText.Replace("1c0|10|1c0", "1c1|25|33c0"));
    }

    // Stage titles and "Hp", "Lv" and "Google" are names, the same in every language.
    [GeneratedRegex("STAGE|UNLIMITED|FIANL|Hp|Lv|Google|[0-9]+x[0-9]+|/s")]
    private static partial Regex WithoutNames();

    /// <summary>
    /// Two letters in a row are needed, so a lone Latin letter does not count as English.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();
}
