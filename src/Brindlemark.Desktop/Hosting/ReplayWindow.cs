using System.Diagnostics;
using Brindlemark.Desktop.Audio;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Game.Content.Replays;
using Brindlemark.Game.Replays;
using Brindlemark.Platform.Hosting;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Plays a replay in the open window: the replay's engines step at the viewer's speed while the live
/// mouse and keys reach only the viewer's strip, never the replayed battle. Returns when the viewer is
/// closed, the window closes or the program is asked to end.
/// </summary>
public static class ReplayWindow
{
    public static void Run(Replay replay, int lang, PictureRenderer renderer, Picture picture, AudioPlayer audio, CancellationToken stop)
    {
        var input = new WindowInput();
        using var session = ReplaySession.Start(replay, ReplayOverlayContent.Build, lang);
        var banked = 0.0;
        var last = Stopwatch.GetTimestamp();

        // The live input's steps are the drawn frames: paused or skipping, the strip still answers.
        var drawn = 0;
        while (!session.isClosed && !Raylib.WindowShouldClose() && !stop.IsCancellationRequested)
        {
            var window = WindowHost.pixelSize;
            var box = Letterbox.Fit(window.width, window.height);
            foreach (var live in input.Poll(WindowHost.InPoints(box), drawn++))
            {
                if (live.kind == InputEventKind.Down)
                {
                    session.LivePress(live.position);
                }
                else if (live.kind == InputEventKind.Key)
                {
                    session.LiveKey(live.key);
                }
            }

            var now = Stopwatch.GetTimestamp();
            banked = Math.Min(banked + Stopwatch.GetElapsedTime(last, now).TotalSeconds, FrameStepper.MaxStepsPerFrame * (double)HeadlessHost.FixedStep);
            last = now;
            var steps = (int)(banked / HeadlessHost.FixedStep);
            banked -= steps * (double)HeadlessHost.FixedStep;
            audio.Follow(session.playback.engine);
            session.Advance(steps);
            var remade = picture.Resize((int)box.Width, (int)box.Height);
            renderer.Render(session.playback.engine, picture, remade);
            WindowHost.Present(picture.texture, box, window.width, window.height);
            audio.Update();
        }
    }
}
