using Brindlemark.Game.Battle;
using Brindlemark.Game.Content.Menu;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Content.Tutorials;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Content;

/// <summary>Wires the game into an engine: its scenes, the managers that live for the whole run, the first scene.</summary>
public static class GameBootstrap
{
    /// <summary>The short name <c>--scene</c> also accepts for the battle.</summary>
    public const string BattleAlias = "ingame";

    private static readonly string[] sceneNames = [InGameScene.SceneName, BattleAlias, MenuScene.SceneName];

    /// <summary>The game's own scenes, by the names <c>--scene</c> accepts.</summary>
    public static IReadOnlyList<string> SceneNames => sceneNames;

    public static void RegisterScenes(Engine engine, ServiceOptions? services = null)
    {
        var options = services ?? ServiceOptions.None;
        engine.Scenes.Register(InGameScene.SceneName, InGameScene.Build);
        engine.Scenes.Register(MenuScene.SceneName, built => MenuScene.Build(built, options));
    }

    /// <summary>
    /// Starts the named scene. There is no lobby yet, so the battle is also where a run without a scene
    /// begins; it plays <paramref name="stage"/> (stage 0 when none is given), selected as the lobby would.
    /// </summary>
    public static void Start(Engine engine, string? sceneName, int? stage, int lang, ServiceOptions? services = null)
    {
        var scene = sceneName is null || sceneName == BattleAlias ? InGameScene.SceneName : sceneName;
        engine.Audio.buttonClickSound = SoundIds.ButtonClick;
        TouchEffectContent.Build(engine);
        NoticeContent.Build(engine);
        SelectStage(engine, scene == InGameScene.SceneName ? stage ?? 0 : 0, lang);
        ServiceScreensContent.Build(engine, services ?? ServiceOptions.None);
        TutorialContent.Build(engine);

        engine.Scenes.LoadScene(scene);
    }

    /// <summary>
    /// Leaves the store, the catalogues and the battle's selection as the boot scene, the start screen and
    /// the lobby would: records seeded or repaired, the translator in <paramref name="lang"/>, the hero
    /// catalogue with the saved progress, and stage <paramref name="stageNo"/> selected with the maximum
    /// hit points of the stored hit-point level. The three managers survive scene changes.
    /// </summary>
    public static LobbyStageDataManager SelectStage(Engine engine, int stageNo, int lang)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(stageNo);
        SaveRecords.SeedAndRepair(engine.Store);

        var keeper = engine.CreateObject("carriedManagers");
        engine.DontDestroyOnLoad(keeper);
        var translator = keeper.AddComponent<TranslateMaanger>();
        translator.langCode = lang;
        var heroes = keeper.AddComponent<HeroDictionaryManager>();
        HeroTextTranslation.TranslateHeroTexts(heroes, translator);
        heroes.ApplyHeroRecord(engine.Store.LoadString(SaveKeys.heroSaveData));

        var stages = keeper.AddComponent<LobbyStageDataManager>();

        // The lobby built the catalogue when it started; its Start must not build it a second time.
        stages.enabled = false;
        stages.InitializeStageDict();
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(stageNo, stages.stageDictList.Count);
        stages.savedStageNo = stageNo;
        stages.savedStageStat = stages.stageDictList[stageNo];
        stages.savedMaxHp = MaxHpOfLevel(StoredHpLevel(engine.Store));
        return stages;
    }

    /// <summary>The lobby's hit-point rule: whole part of 150 + level^1.5 × 10, in single precision.</summary>
    public static int MaxHpOfLevel(int hpLv) => (int)(150f + (MathF.Pow(hpLv, 1.5f) * 10f));

    /// <summary>What a run's summary line says about the battle; null outside a battle.</summary>
    public static BattleDescription? DescribeBattle(Engine engine)
    {
        var battle = DungeonSystemManager.instance;
        if (battle is null || battle.engine != engine)
        {
            return null;
        }

        var shop = ShoppingManager.instance;
        var gold = shop is not null && shop.engine == engine
            ? (int)shop.mana
            : LobbyStageDataManager.instance?.savedStageStat.startGold ?? 0;
        return new BattleDescription(battle.currentWave, battle.nowHp, gold, battle.isDie);
    }

    private static int StoredHpLevel(ISaveStore store) =>
        CurrencyRecord.TryParse(store.LoadString(SaveKeys.goldSaveData), out var values) ? values.hpLv : 1;
}
