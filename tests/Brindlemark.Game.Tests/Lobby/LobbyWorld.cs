using Brindlemark.Game.Content;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Tests.Services;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Lobby;

/// <summary>
/// The lobby opened the way <c>--scene lobby</c> opens it, stepped by the headless host until its
/// pages are filled. <c>beforeOpening</c> may change the store or the engine's services
/// after the boot work and before the lobby's first frame.
/// </summary>
internal sealed class LobbyWorld
{
    /// <summary>Long enough for the pages to fill (0.1 s) and a page slide to settle.</summary>
    public const float SettleSeconds = 1.2f;

    private LobbyWorld(ISaveStore store, int? lang, FakeClock clock, Action<Engine>? beforeOpening)
    {
        this.store = store;
        this.clock = clock;
        engine = TestWorld.NewEngine(store, 1, clock);
        host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.LobbyAlias, null, lang);
        services = new FakeGameServices(engine.Dispatcher) { isAuthenticated = true };
        engine.Provide<IGameServices>(services);
        beforeOpening?.Invoke(engine);
        RealSeconds(SettleSeconds);
    }

    public Engine engine { get; }

    public HeadlessHost host { get; }

    public ISaveStore store { get; }

    public FakeClock clock { get; }

    /// <summary>A signed-in game-services platform that answers on the next frame.</summary>
    public FakeGameServices services { get; }

    public LobbyStageDataManager stages => LobbyStageDataManager.instance!;

    public LobbyHeroManager heroes => LobbyHeroManager.instance!;

    public LobbyShopiingManager shop => LobbyShopiingManager.instance!;

    public ScreenButtonManager screens => ScreenButtonManager.instance!;

    /// <summary>A lobby over <paramref name="store"/>, its first-visit tutorial already seen so that it covers nothing.</summary>
    public static LobbyWorld Create(ISaveStore? store = null, int? lang = null, DateTime? now = null, Action<Engine>? beforeOpening = null)
    {
        store ??= new MemorySaveStore();
        store.Save(SaveKeys.firstLobbyTuto, true);
        return new(store, lang, new FakeClock(now ?? new DateTime(2026, 12, 24, 12, 0, 0)), beforeOpening);
    }

    /// <summary>A store holding the given stage statuses ("0" to "3", 44 of them) and currency record.</summary>
    public static MemorySaveStore StoreWith(string? stages = null, string? currencies = null, string? heroes = null)
    {
        var store = new MemorySaveStore();
        store.Save(SaveKeys.stageSaveData, stages ?? StageRecord.defaultText);
        store.Save(SaveKeys.goldSaveData, currencies ?? CurrencyRecord.defaultText);
        store.Save(SaveKeys.heroSaveData, heroes ?? HeroRecord.defaultText);
        return store;
    }

    /// <summary>The default stage record with the given statuses in place.</summary>
    public static string Stages(params (int stageNo, StageClearStatus status)[] changes)
    {
        var text = StageRecord.defaultText;
        foreach (var (stageNo, status) in changes)
        {
            text = StageRecord.WithStatus(text, stageNo, status);
        }

        return text;
    }

    /// <summary>The lobby opened anew on the same store, as after a restart.</summary>
    public LobbyWorld Reopen(DateTime now, Action<Engine>? beforeOpening = null) => new(store, 0, new FakeClock(now), beforeOpening);

    public void RealSeconds(float seconds) => host.Run((int)MathF.Ceiling(seconds / HeadlessHost.FixedStep));

    /// <summary>A touch on the middle of the element, as drawn.</summary>
    public void Tap(UiGraphic element) => host.Tap(element.rectTransform.drawnRect.centre);

    public void Tap(UiButton button) => Tap(button.GetComponent<UiGraphic>()!);

    public void Tap(GameObject element) => Tap(element.GetComponent<UiGraphic>()!);

    /// <summary>Opens a page through its tab and waits for the slide to settle.</summary>
    public void OpenPage(int page)
    {
        Tap(screens.pageTabMarks[page].transform.parent!.gameObject);
        RealSeconds(SettleSeconds);
    }

    public TranslateMaanger translator => TranslateMaanger.instance;

    /// <summary>The lobby's object of that name (the first found, walking the scene from its root).</summary>
    public GameObject Find(string name) =>
        FindUnder(engine.sceneRootTransform, name) ?? throw new InvalidOperationException($"The lobby has no object named {name}.");

    /// <summary>Every text element of the lobby, shown or not.</summary>
    public List<UiText> AllTexts()
    {
        var found = new List<UiText>();
        Collect(engine.sceneRootTransform, found);
        return found;
    }

    private static GameObject? FindUnder(Transform node, string name)
    {
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.name == name)
            {
                return child.gameObject;
            }

            if (FindUnder(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    private static void Collect(Transform node, List<UiText> found)
    {
        if (node.gameObject.GetComponent<UiText>() is { } text)
        {
            found.Add(text);
        }

        for (var i = 0; i < node.childCount; i++)
        {
            Collect(node.GetChild(i), found);
        }
    }
}
