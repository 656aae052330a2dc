using Brindlemark.Platform.Audio;
using Brindlemark.Platform.Input;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Physics;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.Scenes;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.Timing;
using Brindlemark.Platform.UI;

namespace Brindlemark.Platform;

/// <summary>
/// Our small engine: the object tree, the frame loop and the services the game is allowed to use.
/// One frame: poll input → the services' answers → press buttons → advance a scene load → Update of every active component
/// (Start first, the frame after it was added) → routines → delayed calls → trail points → destroy.
/// Drawing is the host's business, after <see cref="Step"/>.
/// </summary>
public sealed class Engine
{
    [ThreadStatic]
    private static Engine? current;

    private readonly List<Component> components = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly GameObject sceneRoot;
    private readonly GameObject persistentRoot;
    private bool anyDestroyed;

    public Engine(ISaveStore store, int seed, IClock? clock = null, IDeviceInfo? device = null)
    {
        Store = store;
        Random = new GameRandom(seed);
        Clock = clock ?? new SystemClock();
        Device = device ?? new FixedDeviceInfo("local-device");
        Routines = new RoutineRunner(Time);
        DelayedCalls = new DelayedCalls(Time);
        UI = new UiSystem(this);
        Scenes = new SceneManager(this);
        sceneRoot = new GameObject(this, "scene");
        persistentRoot = new GameObject(this, "persistent");
        Dispatcher = new GameThreadDispatcher(this);
        Use();
    }

    /// <summary>
    /// The engine this thread last made, stepped, loaded a scene of or ran work of: the one whose
    /// managers the game's shared accessors answer with, so engines on two threads never meet.
    /// </summary>
    public static Engine? inUse => current;

    /// <summary>The managers of this engine, one of each class.</summary>
    public ManagerRegistry Managers { get; } = new();

    public GameTime Time { get; } = new();

    public PointerInput Input { get; } = new();

    public SoundChannel Audio { get; } = new();

    public Physics2D Physics { get; } = new();

    public RendererRegistry Renderers { get; } = new();

    public UiSystem UI { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public DelayedCalls DelayedCalls { get; }

    public GameRandom Random { get; }

    public ISaveStore Store { get; }

    public IClock Clock { get; }

    public IDeviceInfo Device { get; }

    public IApplication Application { get; } = new HostApplication();

    /// <summary>Where the platform services' answers wait for the game thread.</summary>
    public GameThreadDispatcher Dispatcher { get; }

    public ScreenInfo Screen { get; } = new();

    public List<Camera> Cameras { get; } = [];

    /// <summary>The first active camera marked main, else the first active camera.</summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? fallback = null;
            for (var i = 0; i < Cameras.Count; i++)
            {
                var camera = Cameras[i];
                if (!camera.isActiveAndEnabled)
                {
                    continue;
                }

                if (camera.isMain)
                {
                    return camera;
                }

                fallback ??= camera;
            }

            return fallback;
        }
    }

    public int componentCount => components.Count;

    /// <summary>The root of the current scene's objects (for walking the tree, not for adding to it).</summary>
    public Transform sceneRootTransform => sceneRoot.transform;

    /// <summary>The root of the objects that survive scene changes.</summary>
    public Transform persistentRootTransform => persistentRoot.transform;

    /// <summary>Makes an object under <paramref name="parent"/>, or at the root of the current scene.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var created = new GameObject(this, name);
        created.transform.SetParent((parent ?? sceneRoot).transform, false);
        return created;
    }

    /// <summary>Keeps the object (moved to the persistent root) through every scene change.</summary>
    public void DontDestroyOnLoad(GameObject target) => target.transform.SetParent(persistentRoot.transform);

    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Get<T>()
        where T : class => services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time.</summary>
    public void Step(float realDeltaSeconds)
    {
        Use();
        Time.Advance(realDeltaSeconds);
        Input.BeginFrame();
        Dispatcher.RunPosted();
        UI.DispatchPointer();
        Scenes.Advance();
        UpdateComponents();
        Routines.ResumeAll();
        DelayedCalls.RunDue();
        Renderers.RecordTrails(Time.time);
        FinishDestroys();
    }

    /// <summary>Ends the engine's run: none of its managers stays reachable.</summary>
    public void Shutdown() => Managers.Clear();

    /// <summary>Makes this the engine in use on the calling thread.</summary>
    internal void Use() => current = this;

    internal void Register(Component component) => components.Add(component);

    internal void QueueDestroy(GameObject target)
    {
        destroyQueue.Add(target);
        anyDestroyed = true;
    }

    internal void DestroySceneObjects()
    {
        for (var i = sceneRoot.transform.childCount - 1; i >= 0; i--)
        {
            sceneRoot.transform.GetChild(i).gameObject.Destroy();
        }

        FinishDestroys();
    }

    private void UpdateComponents()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.isActiveAndEnabled)
            {
                continue;
            }

            if (!component.started)
            {
                component.started = true;
                component.Start();
                if (!component.isActiveAndEnabled)
                {
                    continue;
                }
            }

            component.Update();
        }
    }

    private void FinishDestroys()
    {
        if (!anyDestroyed)
        {
            return;
        }

        // OnDestroy may destroy more objects; they join the queue and finish in this pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            destroyQueue[i].FinishDestroy();
        }

        destroyQueue.Clear();
        components.RemoveAll(static c => c.destroyed);
        anyDestroyed = false;
    }
}
