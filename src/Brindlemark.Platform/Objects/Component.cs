using System.Collections;
using Brindlemark.Platform.Timing;

namespace Brindlemark.Platform.Objects;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle, once per component:
/// Awake when it is added, Start just before its first Update, Update every frame while it and its
/// object are active, OnDisable/OnEnable when its object's activity changes, OnDestroy at the end of
/// the frame in which its object was destroyed.
/// </summary>
public abstract class Component
{
    private bool enabledInner = true;

    public GameObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public Engine engine => gameObject.engine;

    protected GameTime Time => gameObject.engine.Time;

    internal bool started;

    internal bool destroyed;

    /// <summary>The place this component last claimed in its engine's managers; −1 when it never claimed one.</summary>
    internal int managerSlot = -1;

    public bool enabled
    {
        get => enabledInner;
        set
        {
            if (enabledInner != value)
            {
                enabledInner = value;
                gameObject?.engine.UI.LayoutChanged();
            }
        }
    }

    public bool isActiveAndEnabled => enabledInner && !destroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    /// <summary>Runs the routine up to its first yield now; later steps run once per frame.</summary>
    public Routine StartCoroutine(IEnumerator routine) => engine.Routines.Start(this, routine);

    public void StopCoroutine(Routine routine) => engine.Routines.Stop(routine);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public void Invoke(Action action, float delaySeconds) => engine.DelayedCalls.Add(this, action, delaySeconds, false);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of real time.</summary>
    public void InvokeRealtime(Action action, float delaySeconds) => engine.DelayedCalls.Add(this, action, delaySeconds, true);

    public void CancelInvoke() => engine.DelayedCalls.CancelAllOf(this);
}
