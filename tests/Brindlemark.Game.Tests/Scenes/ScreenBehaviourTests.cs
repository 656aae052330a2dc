/*
 * Checks small behaviours that work on their own: camera fitting, touch effects, the drifting
 * backdrop, depth sorting, spinning and the frame counter. Each test builds a bare engine,
 * attaches the component to an object and steps it at 1/60 of a second. Several set the time scale
 * to 0, which separates what runs in real time from what stops with the game.
 */
using System.Numerics;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Scenes;

public sealed class ScreenBehaviourTests
{
    /// <summary>
    /// At 1080 by 1920 a one-to-two picture is 960 wide, which is 8/9 of the width and leaves 1/18
    /// on either side. At 1080 by 2400 it is 2160 high, or 0.9, with a band of 0.05 above and
    /// below.
    /// </summary>
    public static TheoryData<int, int, Viewport> Screens => new()
    {
        { 1080, 2160, new Viewport(0f, 0f, 1f, 1f) },
        { 1080, 1920, new Viewport(1f / 18f, 0f, 8f / 9f, 1f) },
        { 1080, 2400, new Viewport(0f, 0.05f, 1f, 0.9f) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_camera_keeps_a_one_to_two_picture_with_bands(int width, int height, Viewport expected)
    {
        var engine = NewEngine();
        engine.Screen.width = width;
        engine.Screen.height = height;
        var cameraObject = engine.CreateObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Resolutioner>();

        // The fit happens during a step, so the camera's rectangle is read after one.
        engine.Step(1f / 60f);

        Assert.Equal(expected.x, camera.rect.x, 4);
        Assert.Equal(expected.y, camera.rect.y, 4);
        Assert.Equal(expected.width, camera.rect.width, 4);
        Assert.Equal(expected.height, camera.rect.height, 4);
    }

    [Fact]
    public void The_camera_is_refitted_when_the_window_changes()
    {
        var engine = NewEngine();
        var cameraObject = engine.CreateObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Resolutioner>();
        engine.Step(1f / 60f);

        engine.Screen.width = 1200;
        engine.Step(1f / 60f);

        // The width alone was changed. The picture now takes half of the 1200, with a quarter left
        // free on either side.
        Assert.Equal(new Viewport(0.25f, 0f, 0.5f, 1f), camera.rect);
    }

    [Fact]
    public void Touches_leave_effects_that_live_in_real_time_and_are_reused_in_order()
    {
        var engine = NewEngine();
        var managerObject = engine.CreateObject("touch layer");
        managerObject.AddComponent<Camera>();
        var manager = managerObject.AddComponent<ClickManager>();
        manager.clickerParent = managerObject;
        manager.clicker = new Template<ClickerScript>(p => p.CreateChild("touch").AddComponent<ClickerScript>());
        // With game time stopped, the effects can finish only if they count real time.
        engine.Time.timeScale = 0f;

        Touch(engine, new Vector2(300f, 600f));
        Touch(engine, new Vector2(0f, 0f));
        var effects = new[] { Child(managerObject, 0), Child(managerObject, 1) };
        // The middle of the screen maps to the world's origin and the corner to -6 and -12, so 50
        // pixels make one unit.
        Assert.Equal(new Vector3(0f, 0f, 0f), effects[0].transform.position);
        Assert.Equal(new Vector3(-6f, -12f, 0f), effects[1].transform.position);

        // About two and a half seconds pass, enough for both effects to end. They enter the pool
        // in the order they were made.
        Run(engine, 151);
        Assert.Equal(effects, manager.disabledClicker);
        Assert.All(effects, e => Assert.False(e.gameObject.activeSelf));

        Touch(engine, new Vector2(600f, 1200f));

        Assert.True(effects[0].gameObject.activeSelf);
        Assert.Equal(new Vector3(6f, 12f, 0f), effects[0].transform.position);
        Assert.Equal([effects[1]], manager.disabledClicker);
        // The third touch took the effect that had waited longest, so no third child was created.
        Assert.Equal(2, managerObject.transform.childCount);
    }

    [Fact]
    public void The_backdrop_drifts_up_and_wraps_before_passing_zero()
    {
        var engine = NewEngine();
        var backdrop = engine.CreateObject("backdrop");
        var rect = backdrop.AddComponent<RectTransform>();
        // The start lies so close to zero that a single step of drift would pass it, which forces
        // the wrap to -422. The 7 shows that the horizontal position is left alone.
        rect.anchoredPosition = new Vector2(7f, -0.05f);
        backdrop.AddComponent<ImageScroller>();

        engine.Step(1f / 60f);
        Assert.Equal(new Vector2(7f, -422f), rect.anchoredPosition);

        // The backdrop follows game time, unlike the touch effects, and so stands still here.
        engine.Time.timeScale = 0f;
        Run(engine, 10);
        Assert.Equal(new Vector2(7f, -422f), rect.anchoredPosition);
    }

    [Fact]
    public void Lower_objects_are_put_in_front_and_spinners_turn_in_real_time()
    {
        var engine = NewEngine();
        var low = engine.CreateObject("low");
        low.transform.position = new Vector3(1f, -3f, 4f);
        low.AddComponent<ZPosSetter>();
        low.AddComponent<Rotator>();
        engine.Time.timeScale = 0f;

        Run(engine, 30);

        Assert.Equal(new Vector3(1f, -3f, -0.13f), low.transform.position);
        // Thirty steps are half a second, so 20 degrees means 40 a second, although game time is
        // stopped.
        Assert.Equal(20f, low.transform.localRotationZ, 3);
    }

    [Fact]
    public void The_frame_counter_settles_on_the_frame_rate()
    {
        var engine = NewEngine();
        var counter = engine.CreateObject("fps");
        var view = counter.AddComponent<ViewFPS>();
        view.fpsText = counter.AddComponent<UiText>();

        Run(engine, 200);

        // The smoothed step approaches 1/60 s from below and the figure is rounded up.
        Assert.InRange(int.Parse(view.fpsText.text, System.Globalization.CultureInfo.InvariantCulture), 60, 61);
    }

    private static ClickerScript Child(GameObject parent, int index) =>
        parent.transform.GetChild(index).gameObject.GetComponent<ClickerScript>()!;

    /// <summary>
    /// Press and release get a step each, so one touch also ages the effects already showing by two
    /// frames.
    /// </summary>
    private static void Touch(Engine engine, Vector2 screen)
    {
        engine.Input.QueuePointerDown(screen);
        engine.Step(1f / 60f);
        engine.Input.QueuePointerUp(screen);
        engine.Step(1f / 60f);
    }

    private static void Run(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step(1f / 60f);
        }
    }

    private static Engine NewEngine() => new(new MemorySaveStore(), 1);
}
