/*
 * Plays one endless battle in real time for a given number of minutes and judges whether the
 * process's memory stayed level. Run opens the window, builds the drawing objects and the battle,
 * and closes the window however Play ends. Play loops over starting waves, stepping, drawing and
 * sampling, then compares the last sample with one taken after warm-up; that comparison alone
 * decides between 0 and 1 once the loop is over.
 */
using System.Diagnostics;
using Brindlemark.Desktop.Art;
using Brindlemark.Desktop.Hosting;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Game.Battle;
using Raylib_cs;
using static Brindlemark.Bench.Report;

namespace Brindlemark.Bench;

/// <summary>
/// A long endless battle in the window at the game's 60 fps cap: a front row of heroes, wave after
/// wave started as soon as the last ends, stepped and drawn as the window's frame loop does. The
/// process's resident memory is sampled every 30 seconds; after the warm-up (the first tenth, at least
/// two samples) it should stay level, and the run exits with 1 when it ended more than 10 % above it.
/// </summary>
internal static class SoakBenchmark
{
    private const int Seed = 43;
    private const int FrameRateCap = 60;
    private const double AllowedGrowth = 1.10;
    private static readonly TimeSpan SampleEvery = TimeSpan.FromSeconds(30);

    public static int Run(double minutes)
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
            var battle = EndlessBattle.Start(Seed);
            FrontRow.Hire(battle.roster, 6f, 3);
            return Play(battle, renderer, picture, TimeSpan.FromMinutes(minutes));
        }
        finally
        {
            WindowHost.Close();
        }
    }

    private static int Play(EndlessBattle battle, PictureRenderer renderer, Picture picture, TimeSpan length)
    {
        Raylib.SetTargetFPS(FrameRateCap);
        var stepper = new FrameStepper(battle.host, null, true);
        var samples = new List<double>();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var nextSample = TimeSpan.Zero;
        long shownFrames = 0;
        var waves = 0;
        // Closing the window ends the loop early, and the samples taken so far are still judged.
        while (clock.Elapsed < length && !Raylib.WindowShouldClose())
        {
            if (!battle.dungeon.isWaveOngoing)
            {
                battle.host.PressKey(BattleKeyboard.waveStartKey);
                waves++;
            }

            // The time is read once and used for both the step and the new starting point, so no
            // time between passes is lost to the game.
            var now = clock.Elapsed;
            stepper.Advance((now - last).TotalSeconds);
            last = now;
            var (width, height) = WindowHost.pixelSize;
            if (renderer.Render(battle.engine, picture))
            {
                WindowHost.Present(picture.texture, WindowHost.pictureBox, width, height);
                shownFrames++;
            }
            else
            {
                // With nothing new to show, Present is skipped, and with it the frame's wait and
                // event handling. The pause of 16 ms (1000 / 60 in whole numbers) keeps the loop
                // from spinning, and polling keeps the close button working.
                Thread.Sleep(1000 / FrameRateCap);
                Raylib.PollInputEvents();
            }

            // The first sample falls due at once, at 0 s. Labels carry the due time, not the
            // slightly later moment of measuring.
            if (clock.Elapsed >= nextSample)
            {
                samples.Add(ResidentMegabytes());
                Print($"soak_rss_mb_at_{nextSample.TotalSeconds:0}s", samples[^1], "MB");
                nextSample += SampleEvery;
            }
        }

        // Ten minutes give about 20 samples, so index 2 (60 s) is the reference; an hour gives
        // about 120, so index 12 (360 s). In a short run the index stops at the last sample.
        var warmUp = Math.Max(2, samples.Count / 10);
        var settled = samples[Math.Min(warmUp, samples.Count - 1)];
        var end = samples[^1];
        Print("soak_minutes", clock.Elapsed.TotalMinutes, "min");
        Print("soak_waves", waves, "count");
        Print("soak_wave_reached", battle.dungeon.currentWave, "count");
        Print("soak_fps", shownFrames / clock.Elapsed.TotalSeconds, "fps");
        Print("soak_rss_mb_after_warm_up", settled, "MB");
        Print("soak_rss_mb_end", end, "MB");
        Print("soak_rss_mb_peak", samples.Max(), "MB");
        Print("soak_rss_end_over_warm_up", end / settled, "ratio");
        // A reference of 200 MB allows an end of up to 220 MB. The peak is printed but not judged.
        return end <= settled * AllowedGrowth ? 0 : 1;
    }

    private static double ResidentMegabytes()
    {
        // A new Process object is taken for each sample, since one that is kept holds on to its
        // first reading until refreshed.
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
