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
/// many fixed steps a displayed frame as real time calls for; the picture is drawn at the letterbox's
/// own pixel size and shown pixel for pixel, and only when something in it changed: a still screen
/// shows the picture it has and waits for the next frame.
/// </summary>
public sealed class WindowHost
{
    // The size the window opens at, before the monitor can be asked; it is sized from the monitor at once.
    private const int OpeningWidth = 540;
    private const int OpeningHeight = 1080;
    private const int MonitorShare = 85;
    private const int SmallestHeight = 270;
    private const int FrameRateCap = 60;

    // A still picture is shown again now and then all the same: a desktop without a compositor may
    // have lost the window's pixels under another window meanwhile.
    private static readonly TimeSpan StillShowing = TimeSpan.FromMilliseconds(250);

    // Once for the window, whatever runs in it.
    private static bool iconShown;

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
    /// Window pixels per unit of the window's own coordinates (the mouse's): the display's scale where
    /// those are points (macOS), 1 where they are pixels (X11, Windows).
    /// </summary>
    public static float pixelsPerPoint => OperatingSystem.IsMacOS() ? Math.Max(1f, Raylib.GetWindowScaleDPI().X) : 1f;

    /// <summary>The window's drawable area in pixels.</summary>
    public static (int width, int height) pixelSize
    {
        get
        {
            var scale = pixelsPerPoint;
            return ((int)MathF.Round(Raylib.GetRenderWidth() * scale), (int)MathF.Round(Raylib.GetRenderHeight() * scale));
        }
    }

    /// <summary>Where the picture sits in the window now, in pixels.</summary>
    public static Rectangle pictureBox
    {
        get
        {
            var (width, height) = pixelSize;
            return Letterbox.Fit(width, height);
        }
    }

    /// <summary>
    /// Takes the step the first frame shows before there are frames, so that it can be taken on another
    /// thread while the window opens and the first frame only draws. Call it before <see cref="Run"/>, if at all.
    /// </summary>
    public void TakeFirstStep() => firstStepTaken = stepper.RunFrame();

    /// <summary>
    /// Opens the window once <see cref="DisplayCheck"/> found what it needs, sized from its monitor;
    /// null when it is open, otherwise why it is not.
    /// </summary>
    public static WindowProblem? Open()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        OpenGlCheck.Watch(() => Raylib.InitWindow(OpeningWidth, OpeningHeight, "Brindlemark"));
        if (!Raylib.IsWindowReady())
        {
            return new WindowProblem("The game's window could not be opened.", "The log file says what the graphics library reported.");
        }

        // Before the first events are polled, so that not even the first click is missed.
        GlfwPointerHook.Install();

        // With a high-DPI framebuffer raylib scales the mouse by the framebuffer's share of the first
        // window and keeps that scale through every resize; read it as the window gives it instead,
        // and scale it here (pixelsPerPoint).
        Raylib.SetMouseScale(1f, 1f);
        Raylib.SetMouseOffset(0, 0);

        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestHeight / 2, SmallestHeight);
        Raylib.SetTargetFPS(FrameRateCap);
        var monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        if (monitorHeight > 0)
        {
            var height = WindowHeightFor(monitorHeight);
            Raylib.SetWindowSize(height / 2, height);
            var monitor = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor());
            var width = Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());
            Raylib.SetWindowPosition((int)monitor.X + ((width - (height / 2)) / 2), (int)monitor.Y + ((monitorHeight - height) / 2));

            // The new size arrives as an event: taken now, the first frame is drawn at it.
            Raylib.PollInputEvents();
        }

        return null;
    }

    public static void Close() => Raylib.CloseWindow();

    /// <summary>
    /// The picture's height in the window <see cref="Open"/> will make, as far as it can be told before:
    /// from the X screen where there is one, else the opening size. The first frame's texts are
    /// rasterised for it while the window opens; a wrong guess costs that frame a few glyphs more.
    /// </summary>
    public static int ExpectedPictureHeight()
    {
        var height = DisplayCheck.screenHeight is > 0 and var screen ? WindowHeightFor(screen) : OpeningHeight;
        return (int)Letterbox.Fit(height / 2, height).Height;
    }

    private static int WindowHeightFor(int monitorHeight) => Math.Max(SmallestHeight, monitorHeight * MonitorShare / 100);

    /// <summary>
    /// Runs the started game until the window closes, it quits, <paramref name="stop"/> is cancelled or
    /// <paramref name="stepLimit"/> steps have run, calling <paramref name="eachFrame"/> once a displayed frame after it was shown (sound,
    /// window settings), or until <paramref name="leave"/> says so; returns the number of steps; <paramref name="picture"/> keeps the last frame.
    /// </summary>
    public int Run(int? stepLimit, PictureRenderer renderer, Picture picture, Action eachFrame, CancellationToken stop, Func<bool>? leave = null)
    {
        var frames = new FrameStepper(stepper, stepLimit, firstStepTaken);
        var last = Stopwatch.GetTimestamp();
        var shownAt = last;
        var shownWindow = (width: -1, height: -1);
        // Tested after the frame: the first step may have been taken, and even the last step, before it.
        do
        {
            var window = pixelSize;
            var box = Letterbox.Fit(window.width, window.height);
            // Read in a scripted run too, for f11; the run ignores the live mouse and keys so that it
            // replays the same every time. The mouse comes in the window's own units.
            var events = input.Poll(InPoints(box), stepper.frame);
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
            var remade = picture.Resize((int)box.Width, (int)box.Height);
            var drew = renderer.Render(engine, picture, remade);
            if (drew || window != shownWindow || Stopwatch.GetElapsedTime(shownAt) >= StillShowing)
            {
                Present(picture.texture, box, window.width, window.height);
                shownAt = Stopwatch.GetTimestamp();
                shownWindow = window;
            }
            else
            {
                // Nothing to show: the frame's time is spent waiting, as a shown frame would wait.
                WaitForNextFrame(last);
                Raylib.PollInputEvents();
            }

            if (!iconShown)
            {
                // Painting the icon takes a while; the first frame comes first.
                GameIcon.ShowOnWindow();
                iconShown = true;
            }

            eachFrame();
        }
        while (!frames.finished && !Raylib.WindowShouldClose() && !stop.IsCancellationRequested && leave?.Invoke() != true);

        return stepper.frame;
    }

    /// <summary>
    /// Shows a finished picture (a render texture, stored upside down) in <paramref name="box"/> of a
    /// window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels.
    /// </summary>
    public static void Present(Texture2D picture, Rectangle box, int windowWidth, int windowHeight)
    {
        Raylib.BeginDrawing();

        // raylib's own scale for a high-DPI framebuffer goes stale when the window is resized; drawn
        // in the framebuffer's pixels, the picture lands pixel for pixel whatever it holds.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, windowWidth, windowHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0f, 0f, picture.Width, -picture.Height);
        Raylib.DrawTexturePro(picture, source, box, Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>A box of the window in pixels, in the window's own units (points), as the mouse reads.</summary>
    public static Rectangle InPoints(Rectangle box)
    {
        var scale = pixelsPerPoint;
        return new Rectangle(box.X / scale, box.Y / scale, box.Width / scale, box.Height / scale);
    }

    private static void WaitForNextFrame(long frameStart)
    {
        var left = TimeSpan.FromSeconds(1.0 / FrameRateCap) - Stopwatch.GetElapsedTime(frameStart);
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
    }
}
