/*
 * Runs an engine without a window and checks how HeadlessHost feeds it input, from a parsed script
 * or from Tap and Drag calls. A Probe component looks at the engine from inside a frame, and a
 * centred button counts the clicks that come out. Script frames count from 0, and an event takes
 * effect in the frame it names. What an InputRecorder writes can be parsed as a script again,
 * which the replay test relies on.
 */
using System.Numerics;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Scripted_events_reach_the_engine_in_the_frame_they_name()
    {
        var engine = TestEngine.Create();
        var seen = new List<string>();
        engine.CreateObject("watcher").AddComponent<Probe>().onUpdate = probe =>
        {
            var input = probe.engine.Input;
            // The frame counter has already been raised when the update runs, so one is taken off
            // to get the frame number used by the script.
            var frame = probe.engine.Time.frameCount - 1;
            if (input.GetMouseButtonDown(0))
            {
                seen.Add($"{frame} down {input.mousePosition.X} {input.mousePosition.Y}");
            }

            if (input.GetMouseButtonUp(0))
            {
                seen.Add($"{frame} up");
            }

            if (input.GetKeyDown("space"))
            {
                seen.Add($"{frame} space");
            }
        };
        var host = new HeadlessHost(engine, InputScript.Parse("3 down 150 300\n5 key space\n6 up 150 300"));

        var ran = host.Run(10);

        Assert.Equal(10, ran);
        // The button is held from frame 3 to 6 yet reported once, since the down and up queries
        // are true only in the frame of the change.
        Assert.Equal(["3 down 150 300", "5 space", "6 up"], seen);
    }

    [Fact]
    public void Design_points_map_onto_the_screen_through_the_main_cameras_viewport()
    {
        var engine = TestEngine.Create();
        var camera = engine.CreateObject("camera").AddComponent<Camera>();
        camera.isMain = true;
        // The viewport starts at a quarter of the 600 wide screen and covers half of it: x 0 lands
        // on 0.25 * 600 = 150, and x 600 on 150 + 0.5 * 600 = 450. The height is covered in full,
        // so y stays as it is.
        camera.rect = new Viewport(0.25f, 0f, 0.5f, 1f);
        var host = new HeadlessHost(engine, InputScript.Parse("0 move 0 0\n1 move 600 600"));

        host.RunFrame();
        var corner = engine.Input.mousePosition;
        host.RunFrame();
        var rightMiddle = engine.Input.mousePosition;

        Assert.Equal(new Vector3(150f, 0f, 0f), corner);
        Assert.Equal(new Vector3(450f, 600f, 0f), rightMiddle);
    }

    /// <summary>
    /// The button covers x 200 to 400 and y 560 to 640. A click needs both press and release
    /// inside; the second row shows that both may fall in the same frame.
    /// </summary>
    [Theory]
    [InlineData("2 down 300 600\n4 up 310 590", 1)]
    [InlineData("2 down 300 600\n2 up 300 600", 1)]
    [InlineData("2 down 300 600\n4 move 50 50\n5 up 50 50", 0)]
    [InlineData("2 down 50 50\n4 up 300 600", 0)]
    public void A_button_clicks_from_a_scripted_press_and_release_over_it(string script, int clicks)
    {
        var engine = TestEngine.Create();
        var button = CentredButton(engine);
        var clicked = 0;
        button.AddListener(() => clicked++);
        var host = new HeadlessHost(engine, InputScript.Parse(script));

        host.Run(8);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Fed_events_are_recorded_and_replay_the_same_clicks()
    {
        var engine = TestEngine.Create();
        var clicked = 0;
        CentredButton(engine).AddListener(() => clicked++);
        using var file = new StringWriter();
        var host = new HeadlessHost(engine, InputScript.Parse("1 key x"), new InputRecorder(file));

        host.Tap(new Vector2(300f, 600f));
        // This drag starts outside the button and ends on it, so it adds no click; the two taps
        // account for the 2 expected below.
        host.Drag(new Vector2(20f, 20f), new Vector2(300f, 600f), 3);
        host.Tap(new Vector2(301f, 601f));

        var replayEngine = TestEngine.Create();
        var replayed = 0;
        CentredButton(replayEngine).AddListener(() => replayed++);
        // The replay gets a new engine and runs as many frames as the first host did, so the last
        // recorded event is reached.
        new HeadlessHost(replayEngine, InputScript.Parse(file.ToString())).Run(host.frame);

        Assert.Equal(2, clicked);
        Assert.Equal(clicked, replayed);
        Assert.Contains("1 key x", file.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_host_stops_when_the_game_asks_to_quit()
    {
        var engine = TestEngine.Create();
        engine.CreateObject("quitter").AddComponent<Probe>().onUpdate = probe =>
        {
            // Quit is called during the fifth update. That frame still counts, so Run returns 5,
            // and a further RunFrame returns false without advancing the frame number.
            if (probe.engine.Time.frameCount == 5)
            {
                probe.engine.Application.Quit();
            }
        };
        var host = new HeadlessHost(engine);

        var ran = host.Run(100);

        Assert.Equal(5, ran);
        Assert.False(host.RunFrame());
        Assert.Equal(5, host.frame);
    }

    /// <summary>
    /// Builds a canvas stretched over the screen with a 200 by 80 button in its middle, at design
    /// point (300, 600). The scripted coordinates in these tests depend on that size and place.
    /// </summary>
    private static UiButton CentredButton(Engine engine)
    {
        var canvas = engine.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var buttonObject = canvas.CreateChild("button");
        buttonObject.AddComponent<RectTransform>().sizeDelta = new Vector2(200f, 80f);
        buttonObject.AddComponent<UiImage>();
        return buttonObject.AddComponent<UiButton>();
    }
}
