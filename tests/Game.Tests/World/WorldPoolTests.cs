/*
 * Pins down the contract of a view pool through WorldProjs: GetOrCreate returns true when it made
 * a view and false when it reused a released one, Release deactivates a view and stacks it under
 * its type, and misuse throws. The constructor calls Init before any view is taken and builds the
 * one template the pool tests share; the type passed to GetOrCreate picks the stack, while the
 * template only says how to make a view. The last test leaves the pool aside and builds views
 * straight from the shipped configs.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Game.Configs;
using Game.Configs.Loading;
using Game.Configs.Looks;
using Game.Configs.Providers;
using Game.World;

namespace Game.Tests.World;

/// <summary>
/// xUnit makes a new instance for each test, so every test starts with its own host and an empty
/// pool.
/// </summary>
public sealed class WorldPoolTests
{
    private readonly HeadlessHost _host = new();
    private readonly WorldProjs _pool;
    private readonly Template _template;

    public WorldPoolTests()
    {
        _pool = _host.Scene.Create("Projs").AddComponent<WorldProjs>();
        _pool.Init();
        _template = new WorldTemplates(new LookSprites()).Proj(ConfigProj.EType.ProjAGunner, new ConfigProj());
    }

    [Fact]
    public void A_released_view_is_inactive_and_comes_back_enabled_as_the_same_instance()
    {
        Assert.True(_pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var first));
        Assert.True(first.Owner.ActiveInHierarchy);
        Assert.Same(_pool.Container.Owner, first.Owner.Parent);

        _pool.Release(ConfigProj.EType.ProjAGunner, first);
        // ActiveSelf shows that the view itself was switched off, not just hidden by an inactive
        // parent.
        Assert.False(first.Owner.ActiveSelf);

        Assert.False(_pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var again));
        Assert.Same(first, again);
        Assert.True(again.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Views_come_back_last_released_first_and_per_type()
    {
        _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var a);
        _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var b);
        _pool.GetOrCreate(ConfigProj.EType.ProjEGunner, _template, out var other);
        _pool.Release(ConfigProj.EType.ProjAGunner, a);
        _pool.Release(ConfigProj.EType.ProjAGunner, b);
        _pool.Release(ConfigProj.EType.ProjEGunner, other);

        // The gunner stack now holds a with b on top, so the takes give b, then a. The third finds
        // it empty and must make a view, although one still lies idle under ProjEGunner.
        _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var firstOut);
        _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var secondOut);
        Assert.True(_pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var made));

        Assert.Same(b, firstOut);
        Assert.Same(a, secondOut);
        Assert.NotSame(other, made);
    }

    [Fact]
    public void Clear_destroys_every_view_and_the_next_take_makes_a_new_one()
    {
        _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var active);
        // The first view is still out, so this makes a second one; Clear then has one view in play
        // and one idle to destroy.
        _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var pooled);
        _pool.Release(ConfigProj.EType.ProjAGunner, pooled);

        _pool.Clear();
        _host.Step();

        Assert.True(active.Owner.IsDestroyed);
        Assert.True(pooled.Owner.IsDestroyed);
        Assert.Empty(_pool.All);
        // True means a view was made, so the cleared stack did not hand out a destroyed one.
        Assert.True(_pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var fresh));
        Assert.NotSame(pooled, fresh);
    }

    [Fact]
    public void Misuse_is_refused_with_a_clear_error()
    {
        _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var view);

        // No view of this type was ever taken, so the pool has no entry for it. The refused call
        // leaves the view in play, and the release under its own type still works.
        var neverTaken = Assert.Throws<KeyNotFoundException>(() => _pool.Release(ConfigProj.EType.ProjEBomber, view));
        _pool.Release(ConfigProj.EType.ProjAGunner, view);
        var twice = Assert.Throws<InvalidOperationException>(() => _pool.Release(ConfigProj.EType.ProjAGunner, view));
        // The template's build action adds nothing, so the new object has no WorldProj, and the
        // error names the template.
        var wrongTemplate = Assert.Throws<InvalidOperationException>(() => _pool.Create(new Template("Bare", _ => { })));

        Assert.Contains("ProjEBomber", neverTaken.Message, StringComparison.Ordinal);
        Assert.Contains("already back", twice.Message, StringComparison.Ordinal);
        Assert.Equal("template 'Bare' makes no WorldProj", wrongTemplate.Message);

        // The refused second release left one copy in the stack: two takes give two views.
        _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var first);
        _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out var second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Taking_and_giving_back_allocates_nothing_once_warm()
    {
        var views = new WorldProj[8];
        for (var i = 0; i < views.Length; i++)
        {
            _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out views[i]);
        }

        // New views start in the next frame, while in play; then every stack and set has its size.
        _host.Step();
        for (var i = 0; i < views.Length; i++)
        {
            _pool.Release(ConfigProj.EType.ProjAGunner, views[i]);
        }

        // One round outside the measurement, so that first-call costs and any last growth of the
        // collections are not counted.
        Cycle(views);

        // The counter covers this thread only, so work on other threads cannot disturb it. The 100
        // rounds make 800 takes and 800 releases, and a single boxed value or closure among them
        // would fail the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Cycle(views);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Every_shipped_configuration_builds_a_view_that_hands_out_its_parts()
    {
        var configs = ContentLoader.LoadShipped();
        var templates = new WorldTemplates(new LookSprites());
        var scene = _host.Scene;

        foreach (var (type, config) in configs.Buildings.TypeToBuilding)
        {
            var shape = configs.Buildings.ShapeToDescs[config.Comps.OfType<BuildingCompPr>().Single().Shape];
            var view = templates.Building(type, config, shape, configs.Grid.CellSize).Instantiate(scene).GetComponent<WorldBuilding>()!;
            AssertFoundOnItsCellsOnly(view, shape, configs.Grid.CellSize);
            Assert.NotNull(view.SpriteRenderer.Sprite);
            Assert.NotNull(((IHpBarGetter)view).GetRenderer());
            Assert.NotNull(((IBuildingAnimsGetter)view).GetHandScaleTf());
            // Either component calls for the turret view; a building with neither must get the
            // plain one, so the check works both ways.
            Assert.Equal(config.Comps.Any(c => c is RotateToTargetCompPr or StaticVisualsCompPr), view is WorldBuildingTurret);
        }

        foreach (var (type, config) in configs.Units.TypeToUnit)
        {
            Assert.NotNull(templates.Unit(type, config).Instantiate(scene).GetComponent<WorldUnit>());
        }

        foreach (var (type, config) in configs.Projectiles.TypeToProj)
        {
            Assert.NotNull(templates.Proj(type, config).Instantiate(scene).GetComponent<WorldProj>());
        }

        foreach (var (type, config) in configs.ConfigEffects.TypeToEffect)
        {
            Assert.NotNull(templates.Effect(type, config).Instantiate(scene).GetComponent<WorldEffect>());
        }
    }

    private void Cycle(WorldProj[] views)
    {
        for (var i = 0; i < views.Length; i++)
        {
            _pool.GetOrCreate(ConfigProj.EType.ProjAGunner, _template, out views[i]);
        }

        // Gives back in reverse, so that views[0] ends on top of the stack and is the first one
        // taken next time. Each slot therefore gets the same view in every round.
        for (var i = views.Length - 1; i >= 0; i--)
        {
            _pool.Release(ConfigProj.EType.ProjAGunner, views[i]);
        }
    }

    /// <summary>The pointer finds a building view on the centre of each cell of its shape and on no cell around them.</summary>
    private static void AssertFoundOnItsCellsOnly(WorldBuilding view, ConfigBuildings.ShapeDesc shape, Vector2 cellSize)
    {
        var colliders = view.Owner.Components.OfType<BoxCollider2D>().ToList();
        Assert.Equal(shape.OccupiedCells.Length, colliders.Count);
        // Scans 49 cell centres around the world origin, where the view is expected to stand; cell
        // (1, 0), for example, has its centre at (cellSize.X, 0). A shape with a cell more than 3
        // away from the origin would need a wider scan.
        for (var x = -3; x <= 3; x++)
        {
            for (var y = -3; y <= 3; y++)
            {
                var centre = new Vector2(x * cellSize.X, y * cellSize.Y);
                var isOwn = shape.OccupiedCells.Any(c => c.X == x && c.Y == y);
                Assert.Equal(isOwn, colliders.Any(c => c.OverlapPoint(centre)));
            }
        }
    }
}
