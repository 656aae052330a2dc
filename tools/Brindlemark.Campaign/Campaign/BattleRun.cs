using Brindlemark.Campaign.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// One battle on an engine of its own over the player's store, started as the game starts a stage that
/// the lobby selected, and played through the screen.
/// </summary>
internal static class BattleRun
{
    /// <summary>Frames of one battle before it is given up (over two hours of play at double speed).</summary>
    public const int FrameLimit = 60 * 60 * 60;

    public static BattleOutcome Play(ISaveStore store, int stage, int seed, TextWriter? trace)
    {
        var engine = new Engine(store, seed);
        var host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, InGameScene.SceneName, stage, 0);
        host.RunFrame();
        return new BattlePlayer(new BattleScreen(engine, host), trace).Play(FrameLimit);
    }
}
