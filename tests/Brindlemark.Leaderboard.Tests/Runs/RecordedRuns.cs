using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Leaderboard.Tests.Runs;

/// <summary>
/// Endless runs played headless and kept by the game's own recorder, as submissions to send: a player
/// past the tutorials with every hero open who, between waves, drags each offer onto the next free front
/// slot (two of a kind at most), switches double speed on once and starts the next wave, until the hit
/// points are gone. Runs in one process share the managers, so none may be recorded while a server
/// there plays one.
/// </summary>
public static class RecordedRuns
{
    /// <summary>Plays a run of the endless board with the seed; its replay claims what it reached.</summary>
    public static Replay Record(int seed, int frameLimit = 60 * 60 * 60)
    {
        var store = new MemorySaveStore();
        store.Save(SaveKeys.firstStageTuto, true);
        store.Save(SaveKeys.positionTuto, true);
        var heroes = HeroRecord.defaultText;
        for (var heroNo = 1; heroNo <= DungeonSystemManager.heroKindCount; heroNo++)
        {
            heroes = HeroRecord.WithHeroUnlocked(heroes, heroNo);
        }

        store.Save(SaveKeys.heroSaveData, heroes);
        var engine = new Engine(store, seed);
        engine.Dispatcher.runsWorkInline = true;
        List<Replay> kept = [];
        ReplayRecorder.Attach(engine, kept.Add);
        var host = new HeadlessHost(engine);
        var services = new ServiceOptions(null, true, false);
        GameBootstrap.RegisterScenes(engine, services);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, StageRecord.endlessStageNo, 0, services);
        try
        {
            Play(host, frameLimit);
        }
        finally
        {
            engine.Shutdown();
        }

        return kept.Count == 1
            ? kept[0]
            : throw new InvalidOperationException($"The run of seed {seed} did not end within {frameLimit} frames.");
    }

    private static void Play(HeadlessHost host, int frameLimit)
    {
        var speededUp = false;
        host.RunFrame();
        while (host.frame < frameLimit && DungeonSystemManager.instance is { isDie: false } battle)
        {
            if (battle.isWaveOngoing)
            {
                host.RunFrame();
                continue;
            }

            HireOntoFront(host);
            if (!speededUp)
            {
                host.PressKey("x");
                host.RunFrame();
                speededUp = true;
            }

            host.PressKey("space");
            host.Run(2);
        }
    }

    private static void HireOntoFront(HeadlessHost host)
    {
        var heroes = HeroManager.instance!;
        host.PressKey("s");
        host.Run(90);
        var offers = ShoppingManager.instance!.shoppingOptionShownList;
        for (var offer = 0; offer < offers.Count; offer++)
        {
            var free = heroes.frontSlotHeroes.IndexOf(null);
            if (free >= 0 && offers[offer] is { isFrontRowFullOfKind: false } card)
            {
                // A dragged hero is held a unit above the finger and lands where a point half a unit above it is.
                var slot = heroes.frontSlot[free].position;
                var drop = InGameLayout.WorldToCanvas(new Vector2(slot.X, slot.Y - 0.5f));
                host.Drag(card.rectTransform.drawnRect.centre, drop, 20);
            }
        }

        host.PressKey("s");
        host.Run(60);
    }
}
