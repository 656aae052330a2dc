/*
 * Records each lifecycle callback as one word in a log, in the order the engine calls them, and
 * can run a coroutine and note the frame in which it ended.
 */
using System.Collections;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Tests;

/// <summary>A component that writes down what happens to it, for the lifecycle and timing tests.</summary>
internal sealed class Probe : Component
{
    public List<string> log { get; } = [];

    public long? finishedOnFrame { get; private set; }

    public Action<Probe>? onUpdate { get; set; }

    public void RunAndMark(IEnumerator body) => StartCoroutine(Mark(body));

    protected override void Awake() => log.Add("awake");

    protected override void Start() => log.Add("start");

    protected override void Update()
    {
        log.Add("update");
        onUpdate?.Invoke(this);
    }

    protected override void OnEnable() => log.Add("enable");

    protected override void OnDisable() => log.Add("disable");

    protected override void OnDestroy() => log.Add("destroy");

    private IEnumerator Mark(IEnumerator body)
    {
        // Yielding the body makes the engine run it to its end before the next line notes the
        // frame; until then finishedOnFrame stays null.
        yield return body;
        finishedOnFrame = engine.Time.frameCount;
    }
}
