/*
 * Checks the order in which a component's callbacks arrive as its object is activated, disabled,
 * paused, closed or destroyed, and which components lookups return. Probe writes each callback to
 * its Journal as tag and event, "p.create" for instance, and the tests compare that journal with
 * the exact sequence expected. Creation and enabling happen inside the call that makes the
 * component live, while start and update need Host.Step.
 */
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class ComponentLifecycleTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Component_on_active_object_is_created_and_enabled_at_once_and_started_before_its_first_update()
    {
        var probe = _t.Scene.Create("a").AddComponent<Probe>();
        // Both callbacks have run before AddComponent returns; start waits for the first step and
        // comes only once.
        Assert.Equal(["p.create", "p.enable"], probe.Journal);

        _t.Host.Step(2);

        Assert.Equal(["p.create", "p.enable", "p.start", "p.update", "p.update"], probe.Journal);
    }

    [Fact]
    public void Component_under_inactive_parent_is_created_only_when_the_hierarchy_becomes_active()
    {
        var parent = _t.Scene.Create("parent");
        parent.SetActive(false);
        var child = _t.Scene.Create("child", parent);
        var probe = child.AddComponent<Probe>();
        // A frame passes with the component attached, yet not even create is called while the
        // parent is inactive.
        _t.Host.Step();

        Assert.Empty(probe.Journal);
        // The child's own flag stays true; only the combined state follows the parent.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(["p.create", "p.enable"], probe.Journal);
    }

    [Fact]
    public void Disabled_component_is_created_but_neither_enabled_nor_updated()
    {
        var obj = _t.Scene.Create("a");
        // The object is inactive while the component is added, because on an active one it would
        // be enabled before Enabled could be set to false.
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        probe.Enabled = false;
        obj.SetActive(true);
        _t.Host.Step();

        Assert.Equal(["p.create"], probe.Journal);

        // Enabling later brings the missing enable, start and update, but no second create.
        probe.Enabled = true;
        _t.Host.Step();
        Assert.Equal(["p.create", "p.enable", "p.start", "p.update"], probe.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_stops_its_updates()
    {
        var parent = _t.Scene.Create("parent");
        var probe = _t.Scene.Create("child", parent).AddComponent<Probe>();
        _t.Host.Step();
        // Drops the entries from the first frame, so only the effects of the switch remain.
        probe.Journal.Clear();

        parent.SetActive(false);
        _t.Host.Step(3);
        // Coming back enables the component again without a second create, and the three frames in
        // between left no update.
        parent.SetActive(true);

        Assert.Equal(["p.disable", "p.enable"], probe.Journal);
    }

    [Fact]
    public void Component_added_during_the_update_pass_starts_in_the_next_frame()
    {
        var late = new Probe { Tag = "late" };
        var first = _t.Scene.Create("a").AddComponent<Probe>();
        first.OnUpdateDo = p =>
        {
            // Owner is null until the component is added, so the callback adds it in the first
            // frame only.
            if (late.Owner is null)
            {
                _t.Scene.Create("b").AddComponent(late);
            }
        };
        _t.Host.Step();
        // Create and enable run within the update pass, but start and update are held back to the
        // next frame.
        Assert.Equal(["late.create", "late.enable"], late.Journal);

        _t.Host.Step();
        Assert.Equal(["late.create", "late.enable", "late.start", "late.update"], late.Journal);
    }

    [Fact]
    public void Pause_and_quit_reach_live_components_and_closing_sends_pause_before_quit()
    {
        var probe = _t.Scene.Create("a").AddComponent<Probe>();
        var events = new List<string>();
        _t.Engine.Application.PauseChanged += p => events.Add(p ? "pause" : "resume");
        _t.Engine.Application.Quitting += () => events.Add("quit");
        probe.Journal.Clear();

        _t.Host.Pause(true);
        // Repeating the current state sends nothing, so the journal holds one pause for these two
        // calls.
        _t.Host.Pause(true);
        _t.Host.Pause(false);
        // The application is running again at this point, so closing sends a pause first and then
        // quit.
        _t.Host.Close();

        Assert.Equal(["p.pause", "p.resume", "p.pause", "p.quit"], probe.Journal);
        Assert.Equal(["pause", "resume", "pause", "quit"], events);
        Assert.False(_t.Engine.Application.IsPlaying);
    }

    [Fact]
    public void Same_object_lookup_and_find_all_include_inactive_objects_but_not_destroyed_ones()
    {
        var active = _t.Scene.Create("active");
        var probe = active.AddComponent<Probe>();
        var inactive = _t.Scene.Create("inactive", active);
        inactive.SetActive(false);
        var hidden = inactive.AddComponent<Probe>();
        var doomed = _t.Scene.Create("doomed").AddComponent<Probe>();

        Assert.Same(probe, active.GetComponent<Probe>());
        // A lookup by base type also matches, and it may start from a component instead of its
        // object.
        Assert.Same(probe, probe.GetComponent<Component>());
        Assert.Null(active.GetComponent<Engine.Rendering.SpriteRenderer>());

        doomed.Owner.Destroy();
        // The doomed probe still counts, as destruction waits for the frame; after the step two
        // are left.
        Assert.Equal(3, _t.Scene.FindAll<Probe>().Count);
        _t.Host.Step();

        var found = _t.Scene.FindAll<Probe>();
        Assert.Equal(2, found.Count);
        // This probe never became active and had no create callback, but it is found all the same.
        Assert.Contains(hidden, found);
        Assert.Contains(probe, found);
    }

    [Fact]
    public void Instance_ids_are_unique()
    {
        var ids = Enumerable.Range(0, 100).Select(i => _t.Scene.Create("o" + i).InstanceId).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}
