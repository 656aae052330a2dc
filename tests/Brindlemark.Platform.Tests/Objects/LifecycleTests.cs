/*
 * Checks when components are told about their life and how objects sit in the tree, using a test
 * engine whose frames advance only when RunFrames is called. Most tests hang a Probe on an object,
 * run a few frames and compare its whole log, so a missing, extra or misplaced callback fails the
 * test. The last two look at transforms and templates and run no frames.
 */
using System.Numerics;

namespace Brindlemark.Platform.Tests.Objects;

public sealed class LifecycleTests
{
    [Fact]
    public void Awake_at_once_then_Start_before_the_first_Update()
    {
        var engine = TestEngine.Create();
        var probe = engine.CreateObject("probe").AddComponent<Probe>();
        Assert.Equal(["awake"], probe.log);

        engine.RunFrames(2);

        Assert.Equal(["awake", "start", "update", "update"], probe.log);
    }

    [Fact]
    public void A_component_added_during_an_Update_first_updates_in_the_next_frame()
    {
        var engine = TestEngine.Create();
        Probe? added = null;
        var parent = engine.CreateObject("parent").AddComponent<Probe>();
        // The ??= builds the child in the first Update only; later frames find the field set and
        // add nothing.
        parent.onUpdate = p => added ??= p.gameObject.CreateChild("late").AddComponent<Probe>();

        engine.RunFrames(1);
        Assert.Equal(["awake"], added!.log);
        engine.RunFrames(1);

        Assert.Equal(["awake", "start", "update"], added.log);
    }

    [Fact]
    public void Inactive_parents_stop_their_children_and_tell_them()
    {
        var engine = TestEngine.Create();
        var parent = engine.CreateObject("parent");
        var child = parent.CreateChild("child").AddComponent<Probe>();
        engine.RunFrames(1);

        parent.SetActive(false);
        engine.RunFrames(3);
        parent.SetActive(true);
        engine.RunFrames(1);

        // The three inactive frames add no update, and coming back logs enable but no second
        // start. The first activation logs no enable either.
        Assert.Equal(["awake", "start", "update", "disable", "enable", "update"], child.log);
        Assert.True(child.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Destroyed_objects_leave_at_the_end_of_the_frame_with_their_children()
    {
        var engine = TestEngine.Create();
        var parent = engine.CreateObject("parent").AddComponent<Probe>();
        var child = parent.gameObject.CreateChild("child").AddComponent<Probe>();
        engine.RunFrames(1);
        // Destroy only marks the objects, so the count must still equal this until the frame has
        // run.
        var before = engine.componentCount;

        parent.gameObject.Destroy();
        Assert.Equal(before, engine.componentCount);
        engine.RunFrames(1);

        Assert.Equal("destroy", parent.log[^1]);
        Assert.Equal("destroy", child.log[^1]);
        // Two probes go, the parent's and the child's, though Destroy was called on the parent
        // alone.
        Assert.Equal(before - 2, engine.componentCount);
        Assert.Equal(0, engine.sceneRootTransform.childCount);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_place_when_moved()
    {
        var engine = TestEngine.Create();
        var parent = engine.CreateObject("parent");
        parent.transform.position = new Vector3(2f, 3f, 0f);
        var child = parent.CreateChild("child");
        child.transform.localPosition = new Vector3(1f, 0f, 0f);
        var other = engine.CreateObject("other");
        other.transform.position = new Vector3(-5f, 0f, 0f);

        Assert.Equal(new Vector3(3f, 3f, 0f), child.transform.position);
        child.transform.SetParent(other.transform);

        // World place is kept, so the local one is worked out anew: (3, 3) minus the new parent's
        // (-5, 0) gives (8, 3).
        Assert.Equal(new Vector3(3f, 3f, 0f), child.transform.position);
        Assert.Equal(new Vector3(8f, 3f, 0f), child.transform.localPosition);
    }

    [Fact]
    public void Templates_build_a_fresh_tree_under_the_parent_each_time()
    {
        var engine = TestEngine.Create();
        var parent = engine.CreateObject("pool");
        var template = new Brindlemark.Platform.Objects.Template<Probe>(p => p.CreateChild("clone").AddComponent<Probe>());

        var first = template.Instantiate(parent);
        var second = template.Instantiate(parent);

        Assert.NotSame(first, second);
        Assert.Equal(2, parent.transform.childCount);
        Assert.Same(parent.transform, first.transform.parent);
    }
}
