/*
 * Tests how a component becomes the manager that static lookups find, and when it stops being so.
 * The probes claim their place in Awake through their engine's Managers, and Manager.Find and
 * Manager.Required search the engine in use on the calling thread. The tests replace, destroy and
 * reload managers, shut an engine down and switch between engines. After destroying an object they
 * run a frame before looking. The input test stands apart and uses no manager.
 */
using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Tests.Objects;

public sealed class ManagerRegistryTests
{
    [Fact]
    public void A_claimed_manager_goes_with_its_scene_unless_a_newer_manager_took_its_place()
    {
        var engine = TestEngine.Create();
        // The scene builds its manager on each load, so the second load below brings a new probe.
        engine.Scenes.Register("scene", e => e.CreateObject("manager").AddComponent<SceneManagerProbe>());
        engine.Scenes.LoadScene("scene");
        var first = SceneManagerProbe.instance;
        Assert.NotNull(first);

        // A second manager takes the place; the first one's going must leave it alone.
        var second = engine.CreateObject("second").AddComponent<SceneManagerProbe>();
        // The second probe already holds the place, so the first must not clear it on its way out.
        first!.gameObject.Destroy();
        engine.RunFrames(1);
        Assert.Same(second, SceneManagerProbe.instance);

        engine.Scenes.LoadScene("scene");
        Assert.NotSame(second, SceneManagerProbe.instance);
        var third = SceneManagerProbe.instance!;
        // This probe holds the place itself, so its going leaves none.
        third.gameObject.Destroy();
        engine.RunFrames(1);
        Assert.Null(SceneManagerProbe.instance);
    }

    [Fact]
    public void A_manager_claimed_beyond_its_scene_stays_until_its_engine_shuts_down()
    {
        var engine = TestEngine.Create();
        var carried = engine.CreateObject("carried").AddComponent<CarriedProbe>();
        var other = TestEngine.Create();
        var elsewhere = other.CreateObject("manager").AddComponent<SceneManagerProbe>();

        carried.gameObject.Destroy();
        engine.RunFrames(1);
        // The object was destroyed, yet the lookup still returns the same component; only the
        // shutdown below empties the place.
        Assert.Same(carried, CarriedProbe.instance);
        // Running a frame put this engine in use, so the probe claimed in the other one is not
        // found.
        Assert.Null(SceneManagerProbe.instance);

        engine.Shutdown();
        Assert.Null(CarriedProbe.instance);
        // The other engine is asked directly, because the static lookup depends on which engine is
        // in use.
        Assert.Same(elsewhere, other.Managers.Find<SceneManagerProbe>());
    }

    [Fact]
    public void Each_thread_reaches_the_managers_of_the_engine_it_last_stepped()
    {
        var engine = TestEngine.Create();
        var here = engine.CreateObject("manager").AddComponent<SceneManagerProbe>();
        SceneManagerProbe? seenThere = null;
        Engine? builtThere = null;
        var thread = new Thread(() =>
        {
            builtThere = TestEngine.Create();
            builtThere.CreateObject("manager").AddComponent<SceneManagerProbe>();
            builtThere.RunFrames(1);
            seenThere = SceneManagerProbe.instance;
        });
        thread.Start();
        thread.Join();

        // The other thread built and stepped its own engine, but this thread still finds its own
        // manager.
        Assert.Same(here, SceneManagerProbe.instance);
        Assert.NotNull(seenThere);
        Assert.NotSame(here, seenThere);
        Assert.Same(builtThere, seenThere!.engine);

        // Stepping an engine makes it the one in use again.
        builtThere!.RunFrames(1);
        // The engine was built on the other thread; stepping it here is enough to switch this
        // thread's lookups to it.
        Assert.Same(seenThere, SceneManagerProbe.instance);
        engine.RunFrames(1);
        Assert.Same(here, SceneManagerProbe.instance);
    }

    [Fact]
    public void A_step_that_requires_a_missing_manager_says_which_and_where()
    {
        var engine = TestEngine.Create();
        // The lambda counts as part of this test method, so the message must name the test as the
        // caller.
        var failure = Assert.Throws<InvalidOperationException>(() => Manager.Required<SceneManagerProbe>());
        Assert.Equal(
            nameof(ManagerRegistryTests) + "." + nameof(A_step_that_requires_a_missing_manager_says_which_and_where) + " needs the SceneManagerProbe of this scene",
            failure.Message);

        var probe = engine.CreateObject("manager").AddComponent<SceneManagerProbe>();
        Assert.Same(probe, Manager.Required<SceneManagerProbe>());
    }

    [Fact]
    public void Blocked_input_reads_as_idle_and_drops_what_arrives_meanwhile()
    {
        var engine = TestEngine.Create();
        var input = engine.Input;
        // Queued input can be read only after a frame has run, hence the frame after each group of
        // events.
        input.QueuePointerDown(new Vector2(10f, 10f));
        engine.RunFrames(1);
        Assert.True(input.GetMouseButton(0));

        // The button is still held at this point, so the checks below cover a held button as well
        // as the release and key that arrive while blocked.
        input.isBlocked = true;
        input.QueuePointerUp(new Vector2(20f, 20f));
        input.QueueKey("space");
        engine.RunFrames(1);
        Assert.False(input.GetMouseButton(0));
        Assert.False(input.GetMouseButtonUp(0));
        Assert.False(input.GetKeyDown("space"));

        // This press is queued while input is blocked but counts, because the block is lifted
        // before the frame that takes it in. It reads as a new press although the earlier release
        // was dropped, so blocking must also have let go of the held button.
        input.QueuePointerDown(new Vector2(30f, 30f));
        input.isBlocked = false;
        engine.RunFrames(1);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(30f, 30f, 0f), input.mousePosition);
    }

    private sealed class SceneManagerProbe : Component
    {
        public static SceneManagerProbe? instance => Manager.Find<SceneManagerProbe>();

        /// <summary>
        /// Awake runs within AddComponent, so the place is taken by the time that call returns.
        /// </summary>
        protected override void Awake() => engine.Managers.Claim(this);
    }

    private sealed class CarriedProbe : Component
    {
        public static CarriedProbe? instance => Manager.Find<CarriedProbe>();

        /// <summary>
        /// This claim outlasts both the scene and the component's own object.
        /// </summary>
        protected override void Awake() => engine.Managers.ClaimBeyondScene(this);
    }
}
