using System.Numerics;

namespace Brindlemark.Platform.Hosting;

/// <summary>
/// Runs an engine by a fixed step of 1/60 s, on a 600 × 1200 screen, with input from a script or from
/// the caller, so every frame of a run is the same each time. Headless runs call it once a frame; the
/// window calls it as often as real time asks, so both play alike. Events meant for frame N reach the
/// engine just before the step of frame N; frames count from 0.
/// </summary>
public sealed class HeadlessHost
{
    public const float FixedStep = 1f / 60f;
    public const int ScreenWidth = 600;
    public const int ScreenHeight = 1200;

    private readonly InputScriptPlayer? player;
    private readonly InputRecorder? recorder;
    private readonly List<InputEvent> queued = [];

    public HeadlessHost(Engine engine, InputScript? script = null, InputRecorder? recorder = null)
    {
        this.engine = engine;
        this.recorder = recorder;
        player = script is null ? null : new InputScriptPlayer(script);
        engine.Screen.width = ScreenWidth;
        engine.Screen.height = ScreenHeight;
    }

    public Engine engine { get; }

    /// <summary>Frames run so far, which is also the number of the next frame.</summary>
    public int frame { get; private set; }

    public bool quitRequested => engine.Application.quitRequested;

    /// <summary>Runs one frame unless the game asked to quit; false when it did not run.</summary>
    public bool RunFrame()
    {
        if (quitRequested)
        {
            return false;
        }

        if (player is not null)
        {
            while (player.TryTake(frame, out var due))
            {
                Feed(due);
            }
        }

        for (var i = 0; i < queued.Count; i++)
        {
            Feed(queued[i] with { frame = frame });
        }

        queued.Clear();
        engine.Step(FixedStep);
        frame++;
        return true;
    }

    /// <summary>
    /// Runs up to <paramref name="frames"/> frames, fewer if the game asks to quit or <paramref name="stop"/>
    /// is cancelled (checked before each frame); returns how many ran.
    /// </summary>
    public int Run(int frames, CancellationToken stop = default)
    {
        var ran = 0;
        while (ran < frames && !stop.IsCancellationRequested && RunFrame())
        {
            ran++;
        }

        return ran;
    }

    /// <summary>Puts the pointer down at a design-frame point in the next frame.</summary>
    public void PointerDown(Vector2 designPoint) => queued.Add(InputEvent.Pointer(frame, InputEventKind.Down, designPoint));

    public void PointerMove(Vector2 designPoint) => queued.Add(InputEvent.Pointer(frame, InputEventKind.Move, designPoint));

    public void PointerUp(Vector2 designPoint) => queued.Add(InputEvent.Pointer(frame, InputEventKind.Up, designPoint));

    /// <summary>Turns the mouse wheel by <paramref name="steps"/> in the next frame, wherever the pointer is.</summary>
    public void TurnWheel(float steps) => queued.Add(InputEvent.Wheel(frame, steps));

    public void PressKey(string keyName) => queued.Add(InputEvent.KeyPress(frame, keyName));

    /// <summary>Feeds an event in the next frame that runs, whatever frame it was made for.</summary>
    public void Queue(in InputEvent next) => queued.Add(next);

    /// <summary>A touch: down in one frame, up at the same point in the next.</summary>
    public void Tap(Vector2 designPoint)
    {
        PointerDown(designPoint);
        RunFrame();
        PointerUp(designPoint);
        RunFrame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line over <paramref name="frames"/> frames and lets go at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        RunFrame();
        for (var step = 1; step < frames; step++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)step / frames));
            RunFrame();
        }

        PointerUp(to);
        RunFrame();
    }

    private void Feed(in InputEvent due)
    {
        InputFeeder.Feed(engine, due);
        recorder?.Record(due);
    }
}
