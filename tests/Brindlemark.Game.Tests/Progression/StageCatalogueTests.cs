/*
 * Checks the table of 44 stages that LobbyStageDataManager builds: its balance values, titles and
 * mission texts, its independence from records handed out, and how long the current instance
 * lives. The helpers fix an order the tests rely on: the translator with its language and the
 * named heroes come first, the lobby component second, and then one engine step, after which
 * stageDictList can be read. Texts are made during that build, so language and hero names set
 * later do not reach them.
 */
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;

namespace Brindlemark.Game.Tests.Progression;

public sealed class StageCatalogueTests
{
    /// <summary>
    /// The rows sample the places where the numbering turns over: indexes 0 to 15 are 1-1 to 1-16,
    /// 16 to 23 are 2-1 to 2-8, 24 to 32 are 3-1 to 3-9, 33 to 41 are 4-1 to 4-9, and 42 and 43
    /// have titles of their own.
    /// </summary>
    [Theory]
    [InlineData(0, "STAGE 1-1", 3, 1.5f, 20, 1, 7, 20, new[] { 0 })]
    [InlineData(1, "STAGE 1-2", 4, 1.55f, 24, 2, 20, 25, new[] { 1 })]
    [InlineData(7, "STAGE 1-8", 10, 1.85f, 48, 8, 80, 55, new[] { 7 })]
    [InlineData(9, "STAGE 1-10", 10, 1.95f, 56, 10, 100, 65, new[] { 9 })]
    [InlineData(12, "STAGE 1-13", 10, 2f, 60, 13, 130, 80, new[] { 0, 3, 6, 9 })]
    [InlineData(15, "STAGE 1-16", 10, 2f, 60, 16, 160, 95, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(16, "STAGE 2-1", 10, 2f, 60, 17, 170, 100, new[] { 0, 1, 2 })]
    [InlineData(17, "STAGE 2-2", 11, 2f, 60, 26, 255, 100, new[] { 3, 4, 5 })]
    [InlineData(23, "STAGE 2-8", 14, 2f, 60, 1600, 16000, 100, new[] { 4, 8, 9 })]
    [InlineData(24, "STAGE 3-1", 10, 2f, 60, 20, 200, 100, new[] { 0, 9, 10 })]
    [InlineData(30, "STAGE 3-7", 13, 2f, 60, 960, 9600, 100, new[] { 2, 9, 10 })]
    [InlineData(32, "STAGE 3-9", 14, 2f, 60, 3500, 35000, 100, new[] { 0, 5, 11 })]
    [InlineData(33, "STAGE 4-1", 15, 2f, 50, 1000, 10000, 100, new[] { 0, 1, 2 })]
    [InlineData(36, "STAGE 4-4", 15, 2f, 50, 4000, 40000, 100, new[] { 9, 10, 11 })]
    [InlineData(41, "STAGE 4-9", 15, 2f, 50, 9000, 90000, 100, new[] { 5, 6, 10 })]
    [InlineData(42, "STAGE FIANL", 15, 2f, 50, 10000, 100000, 100, new[] { 0, 6, 8 })]
    [InlineData(43, "UNLIMITED", 10000, 2f, 50, 1, 500, 50, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    public void A_stage_carries_the_balance_values_of_its_row(int index, string brief, int waves, float speed, int swarm, int startLv, int finalLv, int startGold, int[] enemies)
    {
        var stage = BuildCatalogue(0).stageDictList[index];

        Assert.Equal(index, stage.stageNo);
        Assert.Equal(brief, stage.stageBrief);
        Assert.Equal(waves, stage.waveCount);
        Assert.Equal(speed, stage.spawnSpeed);
        Assert.Equal(swarm, stage.swarmPerCount);
        // The value is the same for all the sampled stages, so it is fixed here and has no column
        // in the rows.
        Assert.Equal(5, stage.swarmAdder);
        Assert.Equal(startLv, stage.startLv);
        Assert.Equal(finalLv, stage.finalLv);
        Assert.Equal(startGold, stage.startGold);
        Assert.Equal(enemies, stage.enemies);
        // The catalogue itself holds the sampled stages as locked, whatever a player's progress
        // says.
        Assert.False(stage.isUnlock);
    }

    [Fact]
    public void The_catalogue_holds_44_stages_each_at_its_own_index_with_only_the_last_one_endless()
    {
        var catalogue = BuildCatalogue(0).stageDictList;

        Assert.Equal(44, catalogue.Count);
        for (var i = 0; i < catalogue.Count; i++)
        {
            // Assert.True with a message is used so that a failure names the index, which a plain
            // comparison inside a loop would not show.
            Assert.True(i == catalogue[i].stageNo, $"stage at {i} has stageNo {catalogue[i].stageNo}");
            // Comparing the two conditions checks both directions: stage 43 must have 10000 waves,
            // and no other stage may have that number.
            Assert.True((i == 43) == (catalogue[i].waveCount == 10000), $"stage {i} has {catalogue[i].waveCount} waves");
        }
    }

    /// <summary>
    /// Names such as 'Hero1' and 'Hero3' come from the heroes that AddTranslatorAndHeroes
    /// registers, so those rows also show that the text looks names up by hero number. Stage 43 has
    /// the same English text in languages 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Clear last wave with 1-member party.")]
    [InlineData(0, 2, "Clear last wave with 'Two pairs' dice")]
    [InlineData(0, 7, "Clear last wave with party consisting of 2 'Hero1' and 2 'Hero3'.")]
    [InlineData(0, 30, "Clear stage without buying 'Hero3'")]
    [InlineData(0, 42, "Clear this stage once more.")]
    [InlineData(1, 3, "100골드 이상 남기고 스테이지 클리어")]
    [InlineData(1, 17, "주사위 조합 없이 마지막 웨이브 클리어")]
    [InlineData(2, 19, "リフレッシュを5回以下のみ使用してステージクリア")]
    [InlineData(1, 43, "not listed.")]
    [InlineData(2, 43, "not listed.")]
    public void A_stage_describes_its_hard_mission_in_the_language_of_the_moment_it_was_built(int lang, int index, string expected)
    {
        var manager = BuildCatalogue(lang);

        Assert.Equal(expected, manager.stageDictList[index].hardMissionDetail);
    }

    [Fact]
    public void Switching_language_later_keeps_the_hard_mission_texts_and_titles_as_built()
    {
        var manager = BuildCatalogue(1);

        // The change comes after the build. The Korean text must stay, which shows that the record
        // stores finished text and does not look it up when read.
        TranslateMaanger.instance.langCode = 0;

        Assert.Equal("1명으로 구성된 파티로 마지막 웨이브 클리어", manager.stageDictList[0].hardMissionDetail);
        Assert.Equal("STAGE 1-1", manager.stageDictList[0].stageBrief);
    }

    [Fact]
    public void A_record_handed_out_cannot_change_the_catalogue()
    {
        var manager = BuildCatalogue(0);

        manager.savedStageStat = manager.stageDictList[12];
        manager.savedStageStat.waveCount = 1;
        // SetItem returns a new collection, so only the saved record points to the changed one;
        // the catalogue's row 12 must still start with 0.
        manager.savedStageStat.enemies = manager.savedStageStat.enemies.SetItem(0, 11);

        var kinds = new[] { 4, 5 };
        var built = new StageStatStruct(0, 3, 1.5f, 20, 5, 1, 7, kinds, "STAGE 1-1", 20, "");
        // Changes the caller's array after construction. The record must still hold 4 and 5, so
        // the constructor may not keep a reference to the array it was given.
        kinds[0] = 9;

        Assert.Equal(10, manager.stageDictList[12].waveCount);
        Assert.Equal(new[] { 0, 3, 6, 9 }, manager.stageDictList[12].enemies);
        Assert.Equal(new[] { 4, 5 }, built.enemies);
    }

    [Fact]
    public void The_selection_stays_readable_after_the_lobby_is_gone_until_a_new_lobby_replaces_it()
    {
        var engine = TestWorld.NewEngine(seed: 7);
        AddTranslatorAndHeroes(engine, 0);
        var lobby = engine.CreateObject("lobby");
        var first = lobby.AddComponent<LobbyStageDataManager>();
        // The stage list is read only after a step, as in BuildCatalogue.
        engine.Step(1f / 60f);
        first.savedStageNo = 5;
        first.savedStageStat = first.stageDictList[5];
        first.savedMaxHp = 30;

        lobby.Destroy();
        engine.Step(1f / 60f);

        // Destroying the lobby must not clear the static instance: the same object, with its
        // selection and its 44 stages, has to stay readable until another lobby takes its place.
        Assert.Same(first, LobbyStageDataManager.instance);
        Assert.Equal(5, first.savedStageStat.stageNo);
        Assert.Equal(30, first.savedMaxHp);
        Assert.Equal(44, first.stageDictList.Count);

        var second = engine.CreateObject("lobby").AddComponent<LobbyStageDataManager>();
        engine.Step(1f / 60f);

        Assert.Same(second, LobbyStageDataManager.instance);
        Assert.Equal(44, second.stageDictList.Count);
    }

    /// <summary>A lobby that has started, over a translator in <paramref name="lang"/> and named heroes.</summary>
    private static LobbyStageDataManager BuildCatalogue(int lang)
    {
        var engine = TestWorld.NewEngine(seed: 7);
        AddTranslatorAndHeroes(engine, lang);
        var manager = engine.CreateObject("lobby").AddComponent<LobbyStageDataManager>();
        engine.Step(1f / 60f);
        return manager;
    }

    private static void AddTranslatorAndHeroes(Engine engine, int lang)
    {
        var keepers = engine.CreateObject("keepers");
        // The language is set before the lobby is created, because the mission texts are built in
        // whatever language holds at that time.
        keepers.AddComponent<TranslateMaanger>().langCode = lang;
        var heroes = keepers.AddComponent<HeroDictionaryManager>();
        heroes.heroDict = [];
        // Heroes are added from 0 so that the list index equals the number in the name:
        // heroDict[3] is "Hero3".
        for (var no = 0; no <= 12; no++)
        {
            heroes.heroDict.Add(new HeroScriptableObj { stat = new HeroStatStruct { name = "Hero" + no } });
        }
    }
}
