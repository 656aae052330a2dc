using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Menu;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Services;
using Brindlemark.Game.Services.Online;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Leaderboard.Tests.Client;

/// <summary>
/// The game at its start screen on a data folder of its own, keeping its runs and sending them to the
/// leaderboard at <c>address</c>, as the desktop program wires it; driven frame by frame as a player would.
/// </summary>
public sealed class ClientGame : IDisposable
{
    public ClientGame(string dataFolder, Uri address)
    {
        engine = new Engine(new MemorySaveStore(), 1);
        engine.Dispatcher.runsWorkInline = true;
        host = new HeadlessHost(engine);
        var services = new ServiceOptions(null, false, false);
        GameBootstrap.RegisterScenes(engine, services);
        GameBootstrap.Start(engine, MenuScene.SceneName, null, 0, services);
        shelf = ReplayShelf.AttachTo(engine, dataFolder);
        submitter = RunSubmitter.Attach(engine, shelf, address, dataFolder);
        host.RunFrame();
    }

    public Engine engine { get; }

    public HeadlessHost host { get; }

    public ReplayShelf shelf { get; }

    public RunSubmitter submitter { get; }

    public LeaderboardScreen screen => Find("serviceScreens").GetComponent<LeaderboardScreen>()!;

    /// <summary>Keeps the run as the recorder does when it ends, and lets the frame that sends it run.</summary>
    public void Finish(Replay run)
    {
        Assert.True(shelf.Keep(run));
        host.RunFrame();
    }

    /// <summary>Opens the leaderboard as its button does once signed in.</summary>
    public void OpenLeaderboard()
    {
        screen.Show();
        host.RunFrame();
    }

    public void Tap(string name)
    {
        host.Tap(Find(name).GetComponent<RectTransform>()!.drawnRect.centre);
        host.Run(2);
    }

    /// <summary>The texts of the shown rows, each as the player reads it left to right.</summary>
    public List<string> ShownRows()
    {
        var board = screen;
        List<string> shown = [];
        for (var i = 0; i < board.rows.Count && board.rows[i].activeInHierarchy; i++)
        {
            shown.Add(string.Join(" | ", new[] { board.rankViewers[i], board.scoreViewers[i], board.wavesViewers[i], board.dateViewers[i], board.noteViewers[i] }
                .Where(static text => text.gameObject.activeInHierarchy && text.text.Length > 0)
                .Select(static text => text.text)));
        }

        return shown;
    }

    public void Dispose()
    {
        submitter.Dispose();
        engine.Shutdown();
    }

    private GameObject Find(string name) =>
        FindIn(engine.sceneRootTransform, name) ?? FindIn(engine.persistentRootTransform, name)
        ?? throw new InvalidOperationException($"No object is named {name}.");

    private static GameObject? FindIn(Transform root, string name)
    {
        for (var i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i).gameObject;
            if ((child.name == name ? child : FindIn(child.transform, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
