using Brindlemark.Game.Battle;
using Brindlemark.Game.Content.Boot;
using Brindlemark.Game.Content.Lobby;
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
    /// <summary>The short names <c>--scene</c> also accepts.</summary>
    public const string BootAlias = "boot";
    public const string MenuAlias = "menu";
    public const string LobbyAlias = "lobby";
    public const string BattleAlias = "ingame";

    private static readonly (string alias, string scene)[] startableScenes =
    [
        (BootAlias, BootScene.SceneName),
        (MenuAlias, MenuScene.SceneName),
        (LobbyAlias, LobbyScene.SceneName),
        (BattleAlias, InGameScene.SceneName),
    ];

    /// <summary>The game's own scenes, by every name <c>--scene</c> accepts: short names first.</summary>
    public static IReadOnlyList<string> StartableSceneNames { get; } =
        [.. startableScenes.Select(static s => s.alias), .. startableScenes.Select(static s => s.scene)];

    public static void RegisterScenes(Engine engine, ServiceOptions? services = null)
    {
        var options = services ?? ServiceOptions.None;
        engine.Scenes.Register(BootScene.SceneName, BootScene.Build);
        engine.Scenes.Register(MenuScene.SceneName, built => MenuScene.Build(built, options));
        engine.Scenes.Register(LobbyScene.SceneName, LobbyScene.Build);
        engine.Scenes.Register(InGameScene.SceneName, InGameScene.Build);
    }

    /// <summary>
    /// Starts a game in the named scene (a short name or a full one). Without a scene, a run with a
    /// <paramref name="stage"/> plays that battle and a run without one boots. The managers that
    /// outlive every scene come first. A <paramref name="lang"/> given is kept as the player's choice, so
    /// the start screen shows it too; without one the stored choice holds, and on the very first start
    /// <paramref name="systemLanguage"/> (the system's) becomes that choice. Every other start than the
    /// boot scene gets the boot manager without the boot wait. A battle started directly plays
    /// <paramref name="stage"/> (stage 0 when none is given), selected as the lobby would.
    /// </summary>
    public static void Start(Engine engine, string? sceneName, int? stage, int? lang, ServiceOptions? services = null, Func<int>? systemLanguage = null)
    {
        // A new game: no manager of an earlier game on this engine may answer.
        engine.Managers.Clear();
        var scene = FullSceneName(sceneName, stage);
        engine.Audio.buttonClickSound = SoundIds.ButtonClick;
        TouchEffectContent.Build(engine);
        NoticeContent.Build(engine);
        BuildCarriedManagers(engine, ChosenLanguage(engine.Store, lang, systemLanguage));
        ServiceScreensContent.Build(engine, services ?? ServiceOptions.None);
        TutorialContent.Build(engine);
        if (scene != BootScene.SceneName)
        {
            SceneChangeOverlay.Build(engine);
        }

        if (scene == InGameScene.SceneName)
        {
            SelectStage(engine, stage ?? 0);
        }

        engine.Scenes.LoadScene(scene);
    }

    /// <summary>
    /// Does the lobby's part for a battle started without it: the hero catalogue with the saved
    /// progress, and stage <paramref name="stageNo"/> selected with the maximum hit points of the
    /// stored hit-point level. The records must have been seeded (the boot manager does it).
    /// </summary>
    public static LobbyStageDataManager SelectStage(Engine engine, int stageNo)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(stageNo);
        HeroDictionaryManager.instance.ApplyHeroRecord(engine.Store.LoadString(SaveKeys.heroSaveData));

        // Made in the scene that is about to go, as the lobby's manager would be: the battle reads its selection.
        var stages = engine.CreateObject("lobbyStageDataManager").AddComponent<LobbyStageDataManager>();

        // The lobby built the catalogue when it started; its Start must not build it a second time.
        stages.enabled = false;
        stages.InitializeStageDict();
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(stageNo, stages.stageDictList.Count);
        stages.savedStageNo = stageNo;
        stages.savedStageStat = stages.stageDictList[stageNo];
        stages.savedMaxHp = LobbyPrices.MaxHp(CurrencyRecord.HpLvOf(engine.Store.LoadString(SaveKeys.goldSaveData)));
        return stages;
    }

    /// <summary>What a run's summary line says about the lobby; null outside the lobby.</summary>
    public static LobbyDescription? DescribeLobby(Engine engine)
    {
        var heroes = LobbyHeroManager.instance;
        var stages = LobbyStageDataManager.instance;
        if (heroes is null || heroes.engine != engine || stages is null)
        {
            return null;
        }

        // The lobby reads the currency record a moment after it opens and writes it at every change, so
        // the record is what the lobby shows, or is about to.
        var currencies = CurrencyRecord.ValuesOf(engine.Store.LoadString(SaveKeys.goldSaveData));
        return new LobbyDescription(stages.currentSelectedStageNo, currencies.redStone, currencies.blueStone, currencies.goldOrb, currencies.hpLv);
    }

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

    private static string FullSceneName(string? sceneName, int? stage)
    {
        if (sceneName is null)
        {
            return stage is null ? BootScene.SceneName : InGameScene.SceneName;
        }

        foreach (var (alias, scene) in startableScenes)
        {
            if (sceneName == alias || sceneName == scene)
            {
                return scene;
            }
        }

        throw new ArgumentException($"No scene is named \"{sceneName}\".", nameof(sceneName));
    }

    /// <summary>
    /// The language asked for, else the one stored, else on the very first start the system's (kept as
    /// if chosen with the language switch), else English.
    /// </summary>
    private static int ChosenLanguage(ISaveStore store, int? asked, Func<int>? systemLanguage)
    {
        if (asked is { } lang)
        {
            store.Save(SaveKeys.lang, lang);
            return lang;
        }

        if (store.KeyExists(SaveKeys.lang))
        {
            return store.LoadInt(SaveKeys.lang) is var stored and >= 0 and <= 2 ? stored : 0;
        }

        if (systemLanguage?.Invoke() is { } system and >= 0 and <= 2)
        {
            store.Save(SaveKeys.lang, system);
            return system;
        }

        return 0;
    }

    /// <summary>The translator and the hero catalogue, which every scene reads; the start screen would set their language.</summary>
    private static void BuildCarriedManagers(Engine engine, int lang)
    {
        var keeper = engine.CreateObject("carriedManagers");
        engine.DontDestroyOnLoad(keeper);
        var translator = keeper.AddComponent<TranslateMaanger>();
        translator.langCode = lang;
        var heroes = keeper.AddComponent<HeroDictionaryManager>();
        HeroTextTranslation.TranslateHeroTexts(heroes, translator);
    }
}
