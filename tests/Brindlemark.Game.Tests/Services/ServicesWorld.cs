using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Menu;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Services;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Services;

/// <summary>
/// The start screen with the run's service managers, over fake game services and a fake advertising
/// service, stepped by the headless host. The lobby is a stand-in that counts how often it was loaded.
/// </summary>
internal sealed class ServicesWorld
{
    public const string LobbyStandIn = "01.Lobby";

    /// <param name="breaks">Adverts by the desktop's own rewarded breaks instead of the fake service.</param>
    /// <param name="lang">The language asked for on the command line; none by default, as a plain run.</param>
    public ServicesWorld(ISaveStore? store = null, bool developer = false, bool ads = true, DateTime? now = null, string device = "local-device", bool breaks = false, int? lang = null)
    {
        clock = new FixedClock(now ?? new DateTime(2021, 3, 5, 14, 30, 0));
        engine = TestWorld.NewEngine(store, 1, clock, new FixedDeviceInfo(device));
        host = new HeadlessHost(engine);
        var options = new ServiceOptions(null, breaks, developer);
        GameBootstrap.RegisterScenes(engine, options);
        engine.Scenes.Register(LobbyStandIn, _ => lobbyLoads++);
        GameBootstrap.Start(engine, MenuScene.SceneName, null, lang, options);
        services = new FakeGameServices(engine.Dispatcher);
        engine.Provide<IGameServices>(services);
        if (ads && !breaks)
        {
            engine.Provide<IAdvertising>(advertising);
        }

        host.RunFrame();
    }

    public Engine engine { get; }

    public HeadlessHost host { get; }

    public FixedClock clock { get; }

    public FakeGameServices services { get; }

    public FakeAdvertising advertising { get; } = new();

    public int lobbyLoads { get; private set; }

    public LobbyDebugManager menu => LobbyDebugManager.instance!;

    public GpsManager gps => GpsManager.instance!;

    public AdManager ads => AdManager.instance!;

    public ISaveStore store => engine.Store;

    /// <summary>A touch on the middle of the named element of the start screen, as drawn.</summary>
    public void Tap(string name) => host.Tap(ObjectSearch.Centre(engine, name));

    public void Frames(int count) => host.Run(count);

    public void RealSeconds(float seconds) => host.Run((int)MathF.Ceiling(seconds / HeadlessHost.FixedStep));

    public GameObject Find(string name) => ObjectSearch.Find(engine, name);

    public string Text(string name) => Find(name).GetComponent<UiText>()!.text;
}
