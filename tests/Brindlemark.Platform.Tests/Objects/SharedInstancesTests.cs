/*
 * Checks how static instance fields are released through SharedInstances, and how blocked input
 * reads. Two nested probes put themselves in a static field in Awake and hand over a callback that
 * empties it; one claims for its scene, the other beyond it. The fields outlive a test, so the
 * tests that use them begin with Reset.
 */
using System.Numerics;
using Brindlemark.Platform.Objects;

namespace Brindlemark.Platform.Tests.Objects;

public sealed class SharedInstancesTests
{
    [Fact]
    public void A_claimed_instance_goes_with_its_scene_unless_a_newer_manager_took_the_field()
    {
        SharedInstances.Reset();
        var engine = TestEngine.Create();
        engine.Scenes.Register("scene", e => e.CreateObject("manager").AddComponent<SceneManagerProbe>());
        engine.Scenes.LoadScene("scene");
        var first = SceneManagerProbe.instance;
        Assert.NotNull(first);

        // A second manager takes the field; the first one's going must leave it alone.
        var second = engine.CreateObject("second").AddComponent<SceneManagerProbe>();
        // Destroying the older manager must not run its release, which would empty the field the
        // second one now holds.
        first!.gameObject.Destroy();
        engine.RunFrames(1);
        Assert.Same(second, SceneManagerProbe.instance);

        engine.Scenes.LoadScene("scene");
        Assert.NotSame(second, SceneManagerProbe.instance);
        var third = SceneManagerProbe.instance!;
        // The third manager is the latest claimant, so this time its going does empty the field.
        third.gameObject.Destroy();
        engine.RunFrames(1);
        Assert.Null(SceneManagerProbe.instance);
    }

    [Fact]
    public void A_manager_claimed_beyond_its_scene_stays_until_its_engine_shuts_down_or_a_game_starts()
    {
        SharedInstances.Reset();
        var engine = TestEngine.Create();
        var other = TestEngine.Create();
        var carried = engine.CreateObject("carried").AddComponent<CarriedProbe>();
        var elsewhere = other.CreateObject("manager").AddComponent<SceneManagerProbe>();

        carried.gameObject.Destroy();
        engine.RunFrames(1);
        // The object is destroyed, yet the field still points to it: a claim beyond the scene
        // ignores the end of its object.
        Assert.Same(carried, CarriedProbe.instance);

        engine.Shutdown();
        Assert.Null(CarriedProbe.instance);
        // The shutdown releases only claims made by that engine's components; the other engine's
        // manager keeps its field until Reset.
        Assert.Same(elsewhere, SceneManagerProbe.instance);

        SharedInstances.Reset();
        Assert.Null(SceneManagerProbe.instance);
    }

    [Fact]
    public void Blocked_input_reads_as_idle_and_drops_what_arrives_meanwhile()
    {
        var engine = TestEngine.Create();
        var input = engine.Input;
        input.QueuePointerDown(new Vector2(10f, 10f));
        engine.RunFrames(1);
        Assert.True(input.GetMouseButton(0));

        // The button is still held from the frame before, but must read as up, without a release
        // being reported.
        input.isBlocked = true;
        input.QueuePointerUp(new Vector2(20f, 20f));
        input.QueueKey("space");
        engine.RunFrames(1);
        Assert.False(input.GetMouseButton(0));
        Assert.False(input.GetMouseButtonUp(0));
        Assert.False(input.GetKeyDown("space"));

        input.QueuePointerDown(new Vector2(30f, 30f));
        // The block is lifted before the frame runs, so the press queued while it was on still
        // counts.
        input.isBlocked = false;
        engine.RunFrames(1);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(30f, 30f, 0f), input.mousePosition);
    }

    private sealed class SceneManagerProbe : Component
    {
        public static SceneManagerProbe? instance;

        protected override void Awake()
        {
            instance = this;
            SharedInstances.Claim(this, static () => instance = null);
        }
    }

    private sealed class CarriedProbe : Component
    {
        public static CarriedProbe? instance;

        protected override void Awake()
        {
            instance = this;
            SharedInstances.ClaimBeyondScene(this, static () => instance = null);
        }
    }
}
