namespace Brindlemark.Platform.Scenes;

/// <summary>A scene change under way; <see cref="progress"/> reaches 1 when the new scene is built.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName)
    {
        this.sceneName = sceneName;
    }

    public string sceneName { get; }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }
}
