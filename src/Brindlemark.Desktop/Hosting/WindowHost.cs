using System.Numerics;
using Brindlemark.Desktop.Art;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// The game in a resizable window. The picture is drawn into a fixed render texture and shown in the
/// main camera's viewport, with black bands around it; the engine's screen is the window in pixels.
/// </summary>
public sealed class WindowHost
{
    private const int StartWidth = 540;
    private const int StartHeight = 1080;

    private readonly Engine engine;
    private readonly InputScriptPlayer? player;
    private readonly InputRecorder? recorder;
    private readonly bool fixedStep;
    private readonly WindowInput input = new();

    public WindowHost(Engine engine, InputScript? script, InputRecorder? recorder, bool fixedStep)
    {
        this.engine = engine;
        this.recorder = recorder;
        this.fixedStep = fixedStep;
        player = script is null ? null : new InputScriptPlayer(script);
    }

    /// <summary>Opens the window; false when there is no display to open it on.</summary>
    public static bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(StartWidth, StartHeight, "Brindlemark");
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(StartWidth / 4, StartHeight / 4);
        Raylib.SetTargetFPS(60);
        var monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        if (monitorHeight > 0 && monitorHeight < StartHeight + 120)
        {
            var height = monitorHeight * 85 / 100;
            Raylib.SetWindowSize(height / 2, height);
        }

        return true;
    }

    public static void Close() => Raylib.CloseWindow();

    /// <summary>
    /// Runs until the window closes, the game quits or <paramref name="frameLimit"/> frames have run;
    /// returns the number of frames; <paramref name="picture"/> keeps the last frame.
    /// </summary>
    public int Run(int? frameLimit, Action start, PictureRenderer renderer, Picture picture)
    {
        SyncScreen();
        start();
        var frame = 0;
        while ((frameLimit is null || frame < frameLimit) && !engine.Application.quitRequested && !Raylib.WindowShouldClose())
        {
            SyncScreen();
            FeedInput(frame);
            engine.Step(fixedStep ? HeadlessHost.FixedStep : Raylib.GetFrameTime());
            frame++;
            renderer.Render(engine, picture);
            Present(picture);
        }

        return frame;
    }

    private void SyncScreen()
    {
        engine.Screen.width = Math.Max(1, Raylib.GetScreenWidth());
        engine.Screen.height = Math.Max(1, Raylib.GetScreenHeight());
    }

    private void FeedInput(int frame)
    {
        if (player is not null)
        {
            // A scripted run ignores the live mouse so that it replays the same every time.
            while (player.TryTake(frame, out var due))
            {
                Feed(due);
            }

            return;
        }

        var events = input.Poll(engine, frame);
        for (var i = 0; i < events.Count; i++)
        {
            Feed(events[i]);
        }
    }

    private void Feed(in InputEvent due)
    {
        InputFeeder.Feed(engine, due);
        recorder?.Record(due);
    }

    private void Present(Picture picture)
    {
        var windowHeight = engine.Screen.height;
        var (x, y, width, height) = engine.mainCamera?.pixelRect ?? (0f, 0f, engine.Screen.width, windowHeight);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0f, 0f, picture.texture.Width, -picture.texture.Height);
        var target = new Rectangle(x, windowHeight - y - height, width, height);
        Raylib.DrawTexturePro(picture.texture, source, target, Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }
}
