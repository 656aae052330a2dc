using System.Diagnostics;
using System.Numerics;
using Brindlemark.Desktop.Icon;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// The game in a resizable window. The game steps exactly as headless, on its own 600 × 1200 screen, as
/// many fixed steps a displayed frame as real time calls for; the picture is drawn once a displayed
/// frame into a fixed render texture and shown letterboxed in the window.
/// </summary>
public sealed class WindowHost
{
    private const int StartWidth = 540;
    private const int StartHeight = 1080;
    private const int FrameRateCap = 60;

    private readonly Engine engine;
    private readonly HeadlessHost stepper;
    private readonly bool scripted;

    public WindowHost(Engine engine, InputScript? script, InputRecorder? recorder)
    {
        this.engine = engine;
        scripted = script is not null;
        stepper = new HeadlessHost(engine, script, recorder);
    }

    private bool firstStepTaken;

    /// <summary>The live mouse and keys, read once a displayed frame.</summary>
    public WindowInput input { get; } = new();

    /// <summary>
    /// Takes the step the first frame shows before there are frames, so that it can be taken on another
    /// thread while the window opens and the first frame only draws. Call it before <see cref="Run"/>, if at all.
    /// </summary>
    public void TakeFirstStep() => firstStepTaken = stepper.RunFrame();

    /// <summary>
    /// Opens the window once <see cref="DisplayCheck"/> found what it needs; null when it is open,
    /// otherwise why it is not.
    /// </summary>
    public static WindowProblem? Open()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        OpenGlCheck.Watch(() => Raylib.InitWindow(StartWidth, StartHeight, "Brindlemark"));
        if (!Raylib.IsWindowReady())
        {
            return new WindowProblem("The game's window could not be opened.", "The log file says what the graphics library reported.");
        }

        // Before the first events are polled, so that not even the first click is missed.
        GlfwPointerHook.Install();

        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(StartWidth / 4, StartHeight / 4);
        Raylib.SetTargetFPS(FrameRateCap);
        var monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        if (monitorHeight > 0 && monitorHeight < StartHeight + 120)
        {
            var height = monitorHeight * 85 / 100;
            Raylib.SetWindowSize(height / 2, height);
        }

        return null;
    }

    public static void Close() => Raylib.CloseWindow();

    /// <summary>
    /// Runs the started game until the window closes, it quits, <paramref name="stop"/> is cancelled or
    /// <paramref name="stepLimit"/> steps have run, calling <paramref name="eachFrame"/> once a displayed frame after it was shown (sound,
    /// window settings); returns the number of steps; <paramref name="picture"/> keeps the last frame.
    /// </summary>
    public int Run(int? stepLimit, PictureRenderer renderer, Picture picture, Action eachFrame, CancellationToken stop)
    {
        var frames = new FrameStepper(stepper, stepLimit, firstStepTaken);
        var last = Stopwatch.GetTimestamp();
        var iconShown = false;
        // Tested after the frame: the first step may have been taken, and even the last step, before it.
        do
        {
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Read in a scripted run too, for f11; the run ignores the live mouse and keys so that it
            // replays the same every time.
            var events = input.Poll(box, stepper.frame);
            if (!scripted)
            {
                for (var i = 0; i < events.Count; i++)
                {
                    stepper.Queue(events[i]);
                }
            }

            var now = Stopwatch.GetTimestamp();
            frames.Advance(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            renderer.Render(engine, picture);
            Present(picture.texture, box);
            if (!iconShown)
            {
                // Painting the icon takes a while; the first frame comes first.
                GameIcon.ShowOnWindow();
                iconShown = true;
            }

            eachFrame();
        }
        while (!frames.finished && !Raylib.WindowShouldClose() && !stop.IsCancellationRequested);

        return stepper.frame;
    }

    /// <summary>Shows a finished picture (a render texture, stored upside down) in <paramref name="box"/> of the window.</summary>
    public static void Present(Texture2D picture, Rectangle box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0f, 0f, picture.Width, -picture.Height);
        Raylib.DrawTexturePro(picture, source, box, Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }
}
