/*
 * Checks that Destroy only marks an object and that removal, with its disable and destroy
 * callbacks, follows at the end of the frame. Tests call Destroy from an update, from outside a
 * frame or from another object's OnDestroy, then step the host and look at the object's flags and
 * at the journals kept by Probe.
 */
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class DeferredDestructionTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Destroying_objects_during_the_update_pass_keeps_them_until_the_end_of_the_frame()
    {
        // One journal shared by the probes, so callbacks from different objects can be counted
        // together.
        var journal = new List<string>();
        var victims = Enumerable.Range(0, 3).Select(i => _t.Scene.Create("v" + i).AddComponent(new Probe { Tag = "v" + i, Journal = journal })).ToList();
        var killer = _t.Scene.Create("killer").AddComponent(new Probe { Tag = "k", Journal = journal });
        // Gets creation and start out of the way, so that the cleared journal holds just the frame
        // under test.
        _t.Host.Step();
        journal.Clear();

        // Nullable, so that a callback that never ran leaves null and fails the assertion instead
        // of passing as false.
        bool? existedDuringFrame = null;
        killer.OnUpdateDo = _ =>
        {
            foreach (var v in victims)
            {
                v.Owner.Destroy();
            }

            killer.Owner.Destroy();
            // Seen from inside the frame, the victims are marked for destruction but not yet
            // destroyed.
            existedDuringFrame = victims.All(v => !v.Owner.IsDestroyed && v.Owner.IsDestroyRequested);
        };
        _t.Host.Step();

        Assert.True(existedDuringFrame);
        Assert.All(victims, v => Assert.True(v.Owner.IsDestroyed));
        Assert.True(killer.Owner.IsDestroyed);
        Assert.Empty(_t.Scene.Roots);
        Assert.Empty(_t.Exceptions);

        // Updates before destruction, then disable and destroy for each, none twice.
        Assert.Equal(4, journal.Count(e => e.EndsWith(".update", StringComparison.Ordinal)));
        Assert.Equal(4, journal.Count(e => e.EndsWith(".destroy", StringComparison.Ordinal)));

        journal.Clear();
        _t.Host.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_first_and_detaches_the_parent()
    {
        var journal = new List<string>();
        var root = _t.Scene.Create("root");
        var parent = _t.Scene.Create("parent", root);
        parent.AddComponent(new Probe { Tag = "parent", Journal = journal });
        _t.Scene.Create("child", parent).AddComponent(new Probe { Tag = "child", Journal = journal });
        journal.Clear();

        parent.Destroy();
        // The second request must change nothing: each callback appears once in the list below.
        parent.Destroy();
        _t.Host.Step();

        // Other entries from this frame, such as updates, are filtered out, leaving the order of
        // child before parent.
        Assert.Equal(
            ["child.disable", "child.destroy", "parent.disable", "parent.destroy"],
            journal.Where(e => e.EndsWith("disable", StringComparison.Ordinal) || e.EndsWith("destroy", StringComparison.Ordinal)));
        Assert.Empty(root.Children);
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void An_object_destroyed_by_a_destroy_callback_goes_in_the_same_frame()
    {
        var second = _t.Scene.Create("second");
        var first = _t.Scene.Create("first");
        // The object is active, so its component is live and will get OnDestroy.
        first.AddComponent(new DestroysOnDestroy(second));

        first.Destroy();
        // second is marked only while first is being destroyed, so the step has to pick up
        // requests made during its own clean-up.
        _t.Host.Step();

        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Object_that_was_never_active_is_destroyed_without_callbacks()
    {
        var obj = _t.Scene.Create("a");
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();

        obj.Destroy();
        _t.Host.Step();

        // Without a create there is no disable or destroy either, though the object itself is gone
        // and refuses to be activated.
        Assert.Empty(probe.Journal);
        Assert.Throws<InvalidOperationException>(() => obj.SetActive(true));
    }

    /// <summary>
    /// Passes destruction on to another object from within its own destroy callback.
    /// </summary>
    private sealed class DestroysOnDestroy(SceneObject other) : Component
    {
        protected override void OnDestroy() => other.Destroy();
    }
}
