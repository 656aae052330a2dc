namespace Brindlemark.Platform.Scenes;

/// <summary>
/// Scenes by name. A load takes <see cref="LoadFrames"/> frames, reporting progress, and then replaces
/// every object that is not under the persistent root with what the scene's builder makes.
/// </summary>
public sealed class SceneManager
{
    public const int LoadFrames = 4;

    private readonly Dictionary<string, Action<Engine>> builders = new(StringComparer.Ordinal);
    private readonly Engine engine;
    private SceneLoad? loading;
    private int loadingFrames;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
    }

    public string activeSceneName { get; private set; } = string.Empty;

    public bool isLoading => loading is not null;

    public bool Contains(string sceneName) => builders.ContainsKey(sceneName);

    public void Register(string sceneName, Action<Engine> build) => builders[sceneName] = build;

    /// <summary>Starts loading; a second request while one is under way replaces it.</summary>
    public SceneLoad LoadSceneAsync(string sceneName)
    {
        if (!builders.ContainsKey(sceneName))
        {
            throw new ArgumentException($"No scene is named \"{sceneName}\".", nameof(sceneName));
        }

        loading = new SceneLoad(sceneName);
        loadingFrames = 0;
        return loading;
    }

    /// <summary>Replaces the scene at once; for hosts starting up and for tests.</summary>
    public void LoadScene(string sceneName)
    {
        if (!builders.TryGetValue(sceneName, out var build))
        {
            throw new ArgumentException($"No scene is named \"{sceneName}\".", nameof(sceneName));
        }

        loading = null;
        engine.Use();
        Activate(sceneName, build);
    }

    internal void Advance()
    {
        if (loading is null)
        {
            return;
        }

        loadingFrames++;
        if (loadingFrames < LoadFrames)
        {
            loading.progress = (float)loadingFrames / LoadFrames;
            return;
        }

        var done = loading;
        loading = null;
        Activate(done.sceneName, builders[done.sceneName]);
        done.progress = 1f;
        done.isDone = true;
    }

    private void Activate(string sceneName, Action<Engine> build)
    {
        engine.DestroySceneObjects();
        activeSceneName = sceneName;
        build(engine);
    }
}
