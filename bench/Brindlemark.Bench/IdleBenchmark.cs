using System.Diagnostics;
using Brindlemark.Desktop.Art;
using Brindlemark.Desktop.Hosting;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;
using Raylib_cs;
using static Brindlemark.Bench.Report;

namespace Brindlemark.Bench;

/// <summary>
/// What still screens cost: the lobby, the start screen, a paused battle and a battle between waves,
/// each run in the window by the game's own frame loop at its 60 fps cap, nobody touching anything,
/// against a bare Raylib-cs window clearing its frame at 60 fps in the same window. The figure is the
/// process's CPU time over wall time (its Mesa threads included), measured for one screen and then
/// the bare window, screen after screen, over a few rounds, so the machine's load falls on both alike.
/// </summary>
internal static class IdleBenchmark
{
    private const int Rounds = 3;
    private const double MeasuredSeconds = 4.0;
    private const double WarmUpSeconds = 1.0;
    private const int Settle = 240;
    private const double Target = 1.5;

    private static readonly (string name, Func<Engine> open)[] Screens =
    [
        ("lobby", () => Opened(GameBootstrap.LobbyAlias)),
        ("start_screen", () => Opened(GameBootstrap.MenuAlias)),
        ("paused_battle", PausedBattle),
        ("battle_between_waves", BattleBetweenWaves),
    ];

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (WindowHost.Open() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        try
        {
            using var fonts = new FontFaces(Path.Combine(AppContext.BaseDirectory, "fonts"));
            using var sprites = new SpriteAtlas(new SpritePainter());
            var box = WindowHost.pictureBox;
            using var picture = new Picture((int)box.Width, (int)box.Height);
            var renderer = new PictureRenderer(sprites, new TextPainter(fonts));
            var game = new double[Screens.Length, Rounds];
            var bare = new double[Screens.Length, Rounds];
            for (var round = 0; round < Rounds; round++)
            {
                for (var s = 0; s < Screens.Length; s++)
                {
                    game[s, round] = MeasureScreen(Screens[s].open, renderer, picture);
                    bare[s, round] = MeasureBare();
                }
            }

            var allWithin = true;
            for (var s = 0; s < Screens.Length; s++)
            {
                var cores = Median(game, s);
                var over = cores / Median(bare, s);
                Print($"idle_{Screens[s].name}_cores", cores, "cores");
                Print($"idle_{Screens[s].name}_over_bare", over, "ratio");
                allWithin &= over <= Target;
            }

            Print("idle_bare_cores", Median(bare, 0), "cores");
            return allWithin ? 0 : 1;
        }
        finally
        {
            WindowHost.Close();
        }
    }

    private static double MeasureScreen(Func<Engine> open, PictureRenderer renderer, Picture picture)
    {
        var engine = open();
        var window = new WindowHost(engine, null, null);
        Run(window, renderer, picture, WarmUpSeconds);
        var cores = Cores(() => Run(window, renderer, picture, MeasuredSeconds));
        engine.Shutdown();
        return cores;
    }

    private static void Run(WindowHost window, PictureRenderer renderer, Picture picture, double seconds) =>
        window.Run((int)(seconds * 60), renderer, picture, () => { }, CancellationToken.None);

    private static double MeasureBare() => Cores(() =>
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < MeasuredSeconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }
    });

    /// <summary>The process's CPU seconds per wall second while <paramref name="work"/> runs.</summary>
    private static double Cores(Action work)
    {
        using var self = Process.GetCurrentProcess();
        var cpuBefore = self.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        work();
        var wall = clock.Elapsed;
        self.Refresh();
        return (self.TotalProcessorTime - cpuBefore) / wall;
    }

    private static double Median(double[,] figures, int screen)
    {
        var values = new double[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            values[r] = figures[screen, r];
        }

        Array.Sort(values);
        return values[Rounds / 2];
    }

    /// <summary>A returning player's game opened at <paramref name="scene"/> and left to finish its scene change.</summary>
    private static Engine Opened(string scene, int? stage = null) => Opened(scene, stage, _ => { });

    private static Engine Opened(string scene, int? stage, Action<HeadlessHost> then)
    {
        var store = new MemorySaveStore();
        store.Save(SaveKeys.firstStageTuto, true);
        store.Save(SaveKeys.positionTuto, true);
        var engine = new Engine(store, 1);
        var host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, scene, stage, 0);
        host.Run(Settle);
        then(host);
        return engine;
    }

    private static Engine PausedBattle() => Opened(GameBootstrap.BattleAlias, 0, host =>
    {
        host.PressKey(BattleKeyboard.pauseKey);
        host.Run(Settle);
    });

    // Stage 1-1's first wave won by two heroes, and the next not started.
    private static Engine BattleBetweenWaves() => Opened(GameBootstrap.BattleAlias, 0, host =>
    {
        FrontRow.Place(HeroManager.instance!, 2);
        host.PressKey(BattleKeyboard.waveStartKey);
        host.RunFrame();
        var dungeon = DungeonSystemManager.instance!;
        for (var frame = 0; frame < 60 * 60 * 5 && dungeon.isWaveOngoing; frame++)
        {
            host.RunFrame();
        }

        host.Run(Settle);
    });
}
