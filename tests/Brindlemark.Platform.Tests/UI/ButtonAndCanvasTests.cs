/*
 * Checks how pointer input reaches UI buttons and how canvas, screen and world coordinates map
 * onto one another. The click tests take their objects from Scene, count listener calls, and send
 * input through Press, which accepts canvas points and converts them with ToScreen. The layout and
 * camera tests set up their own engine and compare computed positions with exact values.
 */
using System.Numerics;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Tests.UI;

public sealed class ButtonAndCanvasTests
{
    /// <summary>
    /// The 200 by 100 button covers (300, 600), while (500, 1000) lies 400 units higher and misses
    /// it; the rows are a full click, a release off the button and a press off it.
    /// </summary>
    [Theory]
    [InlineData(300f, 600f, 300f, 600f, true)]
    [InlineData(300f, 600f, 500f, 1000f, false)]
    [InlineData(500f, 1000f, 300f, 600f, false)]
    public void A_button_clicks_only_when_pressed_and_released_over_it(float downX, float downY, float upX, float upY, bool clicks)
    {
        var (engine, button) = Scene();
        var clicked = 0;
        button.AddListener(() => clicked++);

        Press(engine, new Vector2(downX, downY), new Vector2(upX, upY));

        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Fact]
    public void Unpressable_buttons_and_buttons_in_a_non_interactable_group_do_not_click()
    {
        var (engine, button) = Scene();
        var clicked = 0;
        button.AddListener(() => clicked++);

        // Only the third press may count: the first meets a disabled button, the second an enabled
        // button in a disabled group. Each flag is restored before the next press so that one
        // cause acts at a time.
        button.interactable = false;
        Press(engine, new Vector2(300f, 600f), new Vector2(300f, 600f));
        button.interactable = true;
        var group = button.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Press(engine, new Vector2(300f, 600f), new Vector2(300f, 600f));
        group.interactable = true;
        Press(engine, new Vector2(300f, 600f), new Vector2(300f, 600f));

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void An_element_drawn_on_top_catches_the_pointer_unless_its_group_lets_it_through()
    {
        var (engine, button) = Scene();
        var clicked = 0;
        button.AddListener(() => clicked++);
        // Created after the button under the same parent and stretched over it, the cover takes
        // the first press; with blocksRaycasts off, the second reaches the button.
        var cover = engine.CreateObject("cover", button.transform.parent!.gameObject);
        cover.AddComponent<RectTransform>().Stretch();
        cover.AddComponent<UiImage>();
        var group = cover.AddComponent<CanvasGroup>();

        Press(engine, new Vector2(300f, 600f), new Vector2(300f, 600f));
        group.blocksRaycasts = false;
        Press(engine, new Vector2(300f, 600f), new Vector2(300f, 600f));

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void Anchors_pivot_and_offsets_place_an_element_inside_its_parent()
    {
        var engine = TestEngine.Create();
        var canvas = engine.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var panel = canvas.CreateChild("panel").AddComponent<RectTransform>();
        panel.anchorMin = new Vector2(0f, 1f);
        panel.anchorMax = new Vector2(1f, 1f);
        panel.pivot = new Vector2(0.5f, 1f);
        panel.sizeDelta = new Vector2(-40f, 200f);
        panel.anchoredPosition = new Vector2(0f, -10f);

        // The canvas is 600 by 1200 here: width is 600 - 40 = 560, centred from x = 20, and the
        // top edge is 1200 - 10 = 1190, which puts the bottom at 1190 - 200 = 990.
        Assert.Equal(new CanvasRect(20f, 990f, 560f, 200f), panel.canvasRect);
    }

    [Fact]
    public void The_canvas_follows_the_main_cameras_letterboxed_viewport()
    {
        var engine = TestEngine.Create();
        engine.Screen.width = 1000;
        engine.Screen.height = 1200;
        var camera = engine.CreateObject("camera").AddComponent<Camera>();
        camera.rect = new Viewport(0.2f, 0f, 0.6f, 1f);

        // The viewport spans pixels 200 to 800, as wide as the 600-unit canvas, so the scale is 1
        // and only x shifts: canvas 300 is screen 500.
        Assert.Equal(new Vector2(0f, 0f), engine.UI.ScreenToCanvas(new Vector3(200f, 0f, 0f)));
        Assert.Equal(new Vector2(600f, 1200f), engine.UI.ScreenToCanvas(new Vector3(800f, 1200f, 0f)));
        Assert.Equal(new Vector3(500f, 600f, 0f), engine.UI.CanvasToScreen(new Vector2(300f, 600f)));
    }

    [Fact]
    public void Screen_points_map_to_world_points_through_the_viewport()
    {
        var engine = TestEngine.Create();
        engine.Screen.width = 600;
        engine.Screen.height = 1200;
        var camera = engine.CreateObject("camera").AddComponent<Camera>();

        // The view spans 12 by 24 world units around the origin, 50 pixels to a unit, so pixel x =
        // 0 gives (0 - 300) / 50 = -6.
        Assert.Equal(new Vector3(0f, 0f, 0f), camera.ScreenToWorldPoint(new Vector3(300f, 600f, 0f)));
        Assert.Equal(new Vector3(-6f, -12f, 0f), camera.ScreenToWorldPoint(new Vector3(0f, 0f, 0f)));
        Assert.Equal(new Vector3(600f, 1200f, 0f), camera.WorldToScreenPoint(new Vector3(6f, 12f, 0f)));
    }

    private static (Engine engine, UiButton button) Scene()
    {
        var engine = TestEngine.Create();
        engine.CreateObject("camera").AddComponent<Camera>().isMain = true;
        var canvas = engine.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var buttonObject = canvas.CreateChild("button");
        var rect = buttonObject.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(200f, 100f);
        buttonObject.AddComponent<UiImage>();
        var button = buttonObject.AddComponent<UiButton>();
        return (engine, button);
    }

    /// <summary>
    /// Takes canvas points and runs a frame after each event, so the press is processed before the
    /// release is queued.
    /// </summary>
    private static void Press(Engine engine, Vector2 down, Vector2 up)
    {
        engine.Input.QueuePointerDown(ToScreen(engine, down));
        engine.RunFrames(1);
        engine.Input.QueuePointerUp(ToScreen(engine, up));
        engine.RunFrames(1);
    }

    private static Vector2 ToScreen(Engine engine, Vector2 canvasPoint)
    {
        var screen = engine.UI.CanvasToScreen(canvasPoint);
        return new Vector2(screen.X, screen.Y);
    }
}
