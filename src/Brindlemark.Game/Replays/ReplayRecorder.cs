using System.Numerics;
using Brindlemark.Platform;
using Brindlemark.Platform.Diagnostics;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Replays;

/// <summary>
/// Records every endless run of its engine as a replay: the input the engine took from the battle's
/// first frame on (a press, release, key or wheel turn dropped while input was blocked is left out, as
/// the engine left it out), with the pointer's place as that frame found it, and at the end the claimed
/// score and waves. Finished replays go to <c>keep</c>. An engine that plays a replay has none.
/// </summary>
public sealed class ReplayRecorder : IInputWatcher
{
    private readonly Engine engine;
    private readonly Action<Replay> keep;

    // The events fed for the step numbered bufferFrame, which the battle's first frame may turn out to be.
    private readonly List<(InputEvent fed, bool isTaken)> buffered = [];
    private long bufferFrame = -1;
    private Vector2? pointerBeforeBuffer;
    private Vector2? pointer;

    private EndlessRun? run;
    private ReplayStart? start;
    private long firstFrame;
    private StringWriter? text;
    private InputRecorder? lines;
    private int eventCount;
    private Vector2? lastWritten;
    private string? tooLong;

    private ReplayRecorder(Engine engine, Action<Replay> keep)
    {
        this.engine = engine;
        this.keep = keep;
    }

    /// <summary>Records the engine's endless runs from now on, handing each finished one to <paramref name="keep"/>.</summary>
    public static ReplayRecorder Attach(Engine engine, Action<Replay> keep)
    {
        ReplayRecorder recorder = new(engine, keep);
        engine.Provide(recorder);
        engine.Provide<IInputWatcher>(recorder);
        return recorder;
    }

    public void Fed(in InputEvent fed, bool isTaken)
    {
        // Fed before the step it is for: the steps run so far number it.
        var step = engine.Time.frameCount;
        if (step != bufferFrame)
        {
            pointerBeforeBuffer = pointer;
            buffered.Clear();
            bufferFrame = step;
        }

        buffered.Add((fed, isTaken));
        if (fed.kind is InputEventKind.Down or InputEventKind.Move or InputEventKind.Up)
        {
            pointer = fed.position;
        }

        if (run is not null)
        {
            Write(fed, isTaken, step - firstFrame);
        }
    }

    /// <summary>Called in the battle's first frame, whose input was fed just before it.</summary>
    public void Begin(EndlessRun begun)
    {
        run = begun;
        start = ReplayStart.Capture(engine.Store);
        firstFrame = engine.Time.frameCount - 1;
        text = new StringWriter();
        lines = new InputRecorder(text);
        eventCount = 0;
        lastWritten = null;
        tooLong = null;

        // The pointer stands where the frames before left it; the replay's engine must find it there too.
        var fedForFirstFrame = bufferFrame == firstFrame;
        if ((fedForFirstFrame ? pointerBeforeBuffer : pointer) is { } resting)
        {
            Write(InputEvent.Pointer(0, InputEventKind.Move, resting), true, 0);
        }

        if (fedForFirstFrame)
        {
            foreach (var (fed, isTaken) in buffered)
            {
                Write(fed, isTaken, 0);
            }
        }
    }

    /// <summary>The run is over: its replay is made and kept, unless the run outgrew what a replay may hold.</summary>
    public void End(ReplayResult result)
    {
        if (run is null || start is null || text is null)
        {
            return;
        }

        var replay = new Replay(
            GameVersion.text, run.board, run.seed, run.startedAt, result.reachedScore, result.reachedWaves,
            engine.Get<IAdvertising>() is not null, start, text.ToString());
        run = null;
        lines = null;
        text = null;
        if (tooLong is null && ReplayFile.Write(replay).Length > ReplayFile.MaxBytes)
        {
            tooLong = $"its replay would be larger than {ReplayFile.MaxBytes / 1024} KiB";
        }

        if (tooLong is not null)
        {
            GameLog.Warn($"The run of {replay.board} that reached {replay.claimedScore} was not kept as a replay: {tooLong}.");
            return;
        }

        keep(replay);
    }

    private void Write(in InputEvent fed, bool isTaken, long frame)
    {
        if (!isTaken || lines is null || tooLong is not null)
        {
            return;
        }

        var isPointer = fed.kind is InputEventKind.Down or InputEventKind.Move or InputEventKind.Up;
        if (fed.kind == InputEventKind.Move && lastWritten == fed.position)
        {
            return;
        }

        if (frame >= ReplayFile.MaxFrames || eventCount >= ReplayFile.MaxEvents)
        {
            tooLong = frame >= ReplayFile.MaxFrames ? "it lasted longer than ten hours" : $"it took more than {ReplayFile.MaxEvents} input events";
            return;
        }

        if (isPointer)
        {
            lastWritten = fed.position;
        }

        lines.Record(fed with { frame = (int)frame });
        eventCount++;
    }
}
