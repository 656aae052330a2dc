using Brindlemark.Campaign.Battle;
using Brindlemark.Campaign.Lobby;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// One player's game, started in the lobby as the start screen leaves it: between battles it spends in
/// the lobby, picks the stage on the stage page and presses START; the battle goes back to the lobby by
/// itself or on a tap, as the game does.
/// </summary>
internal sealed class CampaignSession
{
    /// <summary>Frames of one battle before it is given up (an hour of play).</summary>
    private const int battleFrameLimit = 60 * 60 * 60;
    private const int sceneChangeFrameLimit = 60 * 30;

    private readonly ISaveStore store;
    private readonly Engine engine;
    private readonly HeadlessHost host;
    private readonly LobbyScreen lobby;
    private readonly LobbyPlayer spender;
    private readonly TextWriter? trace;
    private readonly HeroKnowledge knowledge = new();

    public CampaignSession(ISaveStore store, int seed, TextWriter? trace)
    {
        this.trace = trace;
        this.store = store;
        engine = new Engine(store, seed);
        host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.LobbyAlias, null, 0);
        lobby = new LobbyScreen(engine, host);
        spender = new LobbyPlayer(lobby, trace);
        WaitForLobby();
    }

    /// <summary>Spends in the lobby what it can on the kinds of <paramref name="ranking"/>, most used first; returns what it bought.</summary>
    public string Spend(IReadOnlyList<int> ranking) => spender.Spend(ranking);

    /// <summary>The stage page as it reads now; <paramref name="known"/> keeps what its panel showed.</summary>
    public List<StageListing> ReadStages(Dictionary<(int, bool), StageListing> known) => lobby.ReadStages(known);

    /// <summary>Selects <paramref name="stage"/> on the stage page, presses START, plays the battle and comes back to the lobby.</summary>
    public BattleOutcome Play(int stage)
    {
        lobby.OpenPage(LobbySceneContext.StagePage);
        lobby.Tap(lobby.ShowStageButton(stage).thisButton);
        lobby.Tap(lobby.Find("startButton"));
        for (var frame = 0; frame < sceneChangeFrameLimit && !IsBattleReady(); frame++)
        {
            host.RunFrame();
        }

        if (!IsBattleReady())
        {
            throw new InvalidOperationException("START did not open the battle of stage " + stage + ".");
        }

        var outcome = new BattlePlayer(new BattleScreen(engine, host), trace, BoostedKinds(), knowledge).Play(battleFrameLimit);
        WaitForLobby();
        return outcome;
    }

    /// <summary>The kinds whose attack boost stands at half the highest or more: the heroes the lobby spent on.</summary>
    private HashSet<int> BoostedKinds()
    {
        HeroRecord.TryParse(store.LoadString(SaveKeys.heroSaveData), out var heroes);
        var highest = heroes.Where(h => h.isUnlock).Select(h => h.skillLv).DefaultIfEmpty(0).Max();
        return Enumerable.Range(0, heroes.Count)
            .Where(kind => heroes[kind].isUnlock && 2 * heroes[kind].skillLv >= highest)
            .ToHashSet();
    }

    private bool IsBattleReady() =>
        engine.Scenes.activeSceneName == InGameScene.SceneName
        && InitializeManager.instance is { isChanging: false }
        && DungeonSystemManager.instance is not null;

    private void WaitForLobby()
    {
        for (var frame = 0; frame < sceneChangeFrameLimit && !lobby.IsReady; frame++)
        {
            host.RunFrame();
        }

        if (!lobby.IsReady)
        {
            throw new InvalidOperationException("The lobby did not open.");
        }

        lobby.Frames(72);
        lobby.ReadTutorial();
    }
}
