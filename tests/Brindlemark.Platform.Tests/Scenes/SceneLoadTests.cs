/*
 * Checks scene loading by name: an asynchronous load is stepped one frame at a time until it is
 * done, and an unregistered name is refused at the call itself, before any frame runs.
 */
namespace Brindlemark.Platform.Tests.Scenes;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_scene_loads_over_frames_replacing_all_but_the_persistent_objects()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("first", e => e.CreateObject("first-thing"));
        engine.Scenes.Register("second", e => e.CreateObject("second-thing"));
        engine.Scenes.LoadScene("first");
        var keeper = engine.CreateObject("keeper");
        engine.DontDestroyOnLoad(keeper);

        var load = engine.Scenes.LoadSceneAsync("second");
        var progress = new List<float>();
        while (!load.isDone)
        {
            engine.RunFrames(1);
            progress.Add(load.progress);
        }

        // The load takes exactly four frames, a quarter of the progress in each.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], progress);
        Assert.Equal("second", engine.Scenes.activeSceneName);
        Assert.Equal("second-thing", engine.sceneRootTransform.GetChild(0).gameObject.name);
        // The keeper is alive but not counted here, so persistent objects sit outside the scene
        // root.
        Assert.Equal(1, engine.sceneRootTransform.childCount);
        Assert.False(keeper.isDestroyed);
    }

    [Fact]
    public void An_unknown_scene_name_is_refused_with_its_name()
    {
        var engine = TestEngine.Create();

        var error = Assert.Throws<ArgumentException>(() => engine.Scenes.LoadSceneAsync("nowhere"));

        Assert.Contains("nowhere", error.Message);
    }
}
