/*
 * Checks how a template turns a builder callback into scene objects, and when component callbacks
 * run relative to that build. Each test hands a builder to a Template, instantiates it into the
 * scene of a TestHost made for that test, then inspects the resulting tree or a journal filled by
 * Probe components. Where start and update matter, or leftovers might still run, the host is
 * stepped once before the assertion. Two small private components stand in for game code: one
 * holds references to built objects, the other reports what it sees when created.
 */
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class TemplateTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Each_instance_is_a_fresh_tree_whose_parts_point_into_itself()
    {
        var card = new Template("card", root =>
        {
            var stars = root.AddComponent<Stars>();
            for (var i = 0; i < 3; i++)
            {
                // The builder runs again for each instantiation, so these references must end up
                // pointing at that instance's own children.
                stars.Items.Add(root.Scene.Create("star" + i, root));
            }
        });
        var container = _t.Scene.Create("container");

        var first = card.Instantiate(_t.Scene, container);
        // The explicit name replaces the template's own, which is why the container ends up with
        // "card" and "other".
        var second = card.Instantiate(_t.Scene, container, "other");

        Assert.Equal(["card", "other"], container.Children.Select(c => c.Name));
        var firstStars = first.GetComponent<Stars>()!.Items;
        var secondStars = second.GetComponent<Stars>()!.Items;
        Assert.All(firstStars, s => Assert.Same(first, s.Parent));
        Assert.All(secondStars, s => Assert.Same(second, s.Parent));
        Assert.Empty(firstStars.Intersect(secondStars));
    }

    [Fact]
    public void Creation_callbacks_run_after_the_whole_tree_is_built()
    {
        // Starting at -1 tells a callback that never ran apart from one that ran and saw no
        // children.
        var seenChildren = -1;
        var template = new Template("t", root =>
        {
            // The component is added before the children on purpose: calling OnCreate straight
            // away would report 0, and only a call held back until the builder returns reports 2.
            root.AddComponent(new CountsChildrenOnCreate(n => seenChildren = n));
            root.Scene.Create("a", root);
            root.Scene.Create("b", root);
        });

        template.Instantiate(_t.Scene);

        Assert.Equal(2, seenChildren);
    }

    [Fact]
    public void A_template_built_inactive_runs_no_callbacks_until_activated()
    {
        var journal = new List<string>();
        var template = new Template("t", root =>
        {
            root.AddComponent(new Probe { Journal = journal });
            // Deactivating inside the builder comes before the held-back callbacks are due, so
            // create and enable wait for SetActive(true) below.
            root.SetActive(false);
        });

        var instance = template.Instantiate(_t.Scene);
        Assert.Empty(journal);
        instance.SetActive(true);
        Assert.Equal(["p.create", "p.enable"], journal);
    }

    [Fact]
    public void A_failing_builder_leaves_nothing_behind_and_runs_no_callbacks()
    {
        var journal = new List<string>();
        var template = new Template("t", root =>
        {
            root.AddComponent(new Probe { Journal = journal });
            throw new InvalidOperationException("broken template");
        });

        Assert.Throws<InvalidOperationException>(() => template.Instantiate(_t.Scene));
        // A step gives any callback still queued for the abandoned tree its chance to run, so the
        // empty journal covers later frames too.
        _t.Host.Step();

        Assert.Empty(_t.Scene.Roots);
        Assert.Empty(journal);
    }

    [Fact]
    public void Objects_a_builder_touches_outside_its_own_tree_still_get_their_callbacks()
    {
        var journal = new List<string>();
        var elsewhere = _t.Scene.Create("elsewhere");
        var icon = new Template("icon", root => root.AddComponent(new Probe { Journal = journal, Tag = "icon" }));
        var card = new Template("card", root =>
        {
            icon.Instantiate(root.Scene, elsewhere);
            elsewhere.AddComponent(new Probe { Journal = journal, Tag = "added" });
        });

        card.Instantiate(_t.Scene);
        _t.Host.Step();

        // Create and enable come in pairs, in the order the probes were added; then both starts
        // run, and only after them both updates.
        Assert.Equal(["icon.create", "icon.enable", "added.create", "added.enable", "icon.start", "added.start", "icon.update", "added.update"], journal);
    }

    private sealed class Stars : Component
    {
        public List<SceneObject> Items { get; } = [];
    }

    private sealed class CountsChildrenOnCreate(Action<int> report) : Component
    {
        protected override void OnCreate() => report(Owner.Children.Count);
    }
}
