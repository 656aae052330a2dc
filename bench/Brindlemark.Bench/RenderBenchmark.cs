/*
 * Opens the game's window and prints frame-time figures for two boards through Report, giving 0
 * for success and 1 for failure. Run builds one renderer and one picture, hands them to
 * MeasureBusy and then to MeasureLight, and each of those sets Raylib's target frame rate before
 * its own loop. Both loops run 420 frames and keep the last 300. MeasureBusy also returns its mean
 * enemy count, from which Run decides whether the result counts.
 */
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
/// Draws boards in a window as the game does and times whole displayed frames (drawing the picture
/// and showing it), the game stepping between them untimed. The busy board is timed frame by frame
/// against a bare Raylib-cs drawing of the same board (see <see cref="BareBoard"/>), alternately, so
/// the machine's load falls on both alike; the light board, stage 1-1's first wave, is timed at the
/// game's 60 fps cap.
/// </summary>
internal static class RenderBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;
    private const int FrameRateCap = 60;

    /// <summary>
    /// The board is passed as a function, so it is built only once the window and renderer exist.
    /// The crowd is the lowest mean enemy count that passes.
    /// </summary>
    public static int Run(Func<EndlessBattle> busyBoard, int crowd)
    {
        // Raylib's own lines would mix with the figures.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (WindowHost.Open() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        try
        {
            // These are declared inside the try so that they are disposed, last one first, before
            // the finally block closes the window they were made under.
            using var fonts = new FontFaces(Path.Combine(AppContext.BaseDirectory, "fonts"));
            using var sprites = new SpriteAtlas(new SpritePainter());
            var window = WindowHost.pictureBox;
            using var picture = new Picture((int)window.Width, (int)window.Height);
            using var bare = new BareBoard(picture.width, picture.height);
            var renderer = new PictureRenderer(sprites, new TextPainter(fonts));
            var busy = busyBoard();
            var meanEnemies = MeasureBusy(busy, renderer, picture, bare, window);
            MeasureLight(renderer, picture, window);

            // A board that lost its crowd would time an empty picture and pass for fast.
            if (meanEnemies < crowd)
            {
                // The figures are already printed by now; only the exit code marks them as
                // unusable. A mean equal to the crowd passes, while 149.6 against 150 does not.
                Console.Error.WriteLine($"The busy board held {meanEnemies:0} enemies, fewer than {crowd}.");
                return 1;
            }

            return 0;
        }
        finally
        {
            WindowHost.Close();
        }
    }

    private static double MeasureBusy(EndlessBattle battle, PictureRenderer renderer, Picture picture, BareBoard bare, Rectangle window)
    {
        // Zero lifts the frame cap; otherwise the wait for the next frame would be counted as
        // drawing time.
        Raylib.SetTargetFPS(0);
        var rendered = new FrameTimes(MeasuredFrames);
        var baseline = new FrameTimes(MeasuredFrames);
        long enemies = 0, projectiles = 0, texts = 0, vertices = 0;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            // Stepping and collecting come before the clock starts, and both drawings then show
            // the same state of the battle.
            battle.host.RunFrame();
            bare.Collect(battle.engine);
            var started = Stopwatch.GetTimestamp();
            renderer.Render(battle.engine, picture, true);
            Present(picture.texture, window);
            var renderMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // The clock restarts here so that the baseline's time holds nothing of the renderer's.
            started = Stopwatch.GetTimestamp();
            bare.Draw(window, WindowHost.pixelSize.width, WindowHost.pixelSize.height);
            var bareMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // Warm-up frames are stepped and drawn in full and only their figures dropped, so each
            // sum below covers exactly 300 frames.
            if (frame < WarmUpFrames)
            {
                continue;
            }

            rendered.Add(renderMs);
            baseline.Add(bareMs);
            enemies += battle.spawner.enemyInField;
            projectiles += battle.projectilesInUse;
            texts += bare.textCount;
            vertices += renderer.vertices;
        }

        Print("render_frame_ms_median", rendered.Median(), "ms");
        Print("render_frame_ms_p95", rendered.Percentile(0.95), "ms");
        // A mean over the measured frames: sums of 45000 enemies give 150. The cast keeps the
        // fraction that dividing whole numbers would lose.
        Print("enemies", (double)enemies / MeasuredFrames, "count");
        Print("projectiles", (double)projectiles / MeasuredFrames, "count");
        Print("texts", (double)texts / MeasuredFrames, "count");
        Print("vertices_per_frame", (double)vertices / MeasuredFrames, "count");
        // The two shape counts are read once, after the last frame, and are not averaged like
        // those above.
        Print("baseline_circles", bare.circleCount, "count");
        Print("baseline_rectangles", bare.rectangleCount, "count");
        Print("baseline_frame_ms_median", baseline.Median(), "ms");
        // Above 1 the game's renderer is the slower: medians of 6 ms and 4 ms give 1.5.
        Print("render_over_baseline", rendered.Median() / baseline.Median(), "ratio");
        return (double)enemies / MeasuredFrames;
    }

    private static void MeasureLight(PictureRenderer renderer, Picture picture, Rectangle window)
    {
        // A returning player's first stage, two heroes in the front row, wave 1 under way.
        var store = new MemorySaveStore();
        store.Save(SaveKeys.firstStageTuto, true);
        store.Save(SaveKeys.positionTuto, true);
        var engine = new Engine(store, 1);
        var host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, 0, 0);
        // One frame has to run first, because the next line relies on the battle scene's
        // HeroManager being there.
        host.RunFrame();
        FrontRow.Place(HeroManager.instance!, 2);
        host.PressKey(BattleKeyboard.waveStartKey);
        host.Run(120);

        Raylib.SetTargetFPS(FrameRateCap);
        var drawing = new FrameTimes(MeasuredFrames);
        var shown = new FrameTimes(MeasuredFrames);
        // Each shown interval runs from the end of one Present to the end of the next, so unlike
        // the busy board's times it includes the game's step and any wait for the cap.
        var last = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            host.RunFrame();
            var started = Stopwatch.GetTimestamp();
            renderer.Render(engine, picture, true);
            Rlgl.DrawRenderBatchActive();
            var drawn = Stopwatch.GetTimestamp();
            Present(picture.texture, window);
            var now = Stopwatch.GetTimestamp();
            if (frame >= WarmUpFrames)
            {
                drawing.Add(Stopwatch.GetElapsedTime(started, drawn).TotalMilliseconds);
                shown.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            }

            // Updated in warm-up too, so the first measured interval starts at the end of the last
            // warm-up frame.
            last = now;
        }

        // The count on the field after the last frame, not a mean.
        Print("light_enemies", EnemyCount(), "count");
        Print("light_frame_ms_median", shown.Median(), "ms");
        Print("light_fps", 1000.0 / shown.Median(), "fps");
        // The slow end of the rates comes from the long end of the times: a 95th percentile of 20
        // ms gives 50 fps.
        Print("light_fps_p5", 1000.0 / shown.Percentile(0.95), "fps");
    }

    private static void Present(Texture2D picture, Rectangle box)
    {
        var (width, height) = WindowHost.pixelSize;
        WindowHost.Present(picture, box, width, height);
    }

    /// <summary>
    /// Counts as 0 when no enemy manager exists.
    /// </summary>
    private static int EnemyCount() => Game.Board.EnemyManager.instance?.enemyInField ?? 0;
}
