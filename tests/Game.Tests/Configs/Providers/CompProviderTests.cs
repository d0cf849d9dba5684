/*
 * Pins down the contract between component templates, views and the entity store. CompLists.Apply
 * adds or overwrites components, taking references from the view and values from the templates;
 * Reset restores run-time values for reuse; Modify changes components that must already exist.
 * Most tests build a real view from WorldTemplates in a headless scene, apply a list and read the
 * store back through Comp. The last tests load the shipped content and check that its entries can
 * take part in this.
 */
using System.Numerics;
using Engine.Hosting;
using Game.Configs;
using Game.Configs.Loading;
using Game.Configs.Looks;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Tests.Support;
using Game.World;
using Plix.Entities;

namespace Game.Tests.Configs.Providers;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap with
/// the menu tests, which carry the same name.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CompProviderTests
{
    private readonly HeadlessHost _host = new();
    private readonly PlixEcs _ecs = new();
    /// <summary>
    /// Kept as a field because tests use it both inside the full list and alone, and its 0.25 is
    /// the template value they compare with.
    /// </summary>
    private readonly SizeCompPr _size = new() { SqrRadius = 0.25f, CenterOffset = new Vector3(0f, 0.3f, 0f), TopOffset = new Vector3(0f, 0.6f, 0f) };
    private readonly CompPr[] _comps;

    public CompProviderTests()
    {
        // The first three take a reference from the view; the last three hold plain values and
        // work without it.
        _comps = [new TransformCompPr(), new SpriteRendererCompPr(), new AnimatorCompPr(), new PositionCompPr(), new RotationCompPr(), _size];
    }

    [Fact]
    public void A_new_entity_takes_references_from_its_view_and_values_from_the_templates()
    {
        var view = NewUnit();
        var ent = _ecs.CreateEnt();

        CompLists.Apply(_ecs, ent, _comps, view);

        Assert.Same(view.Transform, Comp<TransformComp>(ent).Value);
        // The casts reach the getter interfaces, the same route by which the providers ask a view
        // for its parts.
        Assert.Same(((ISpriteRendererGetter)view).Get(), Comp<SpriteRendererComp>(ent).Value);
        Assert.Same(((IAnimatorGetter)view).Get(), Comp<AnimatorComp>(ent).Value);
        Assert.Equal(0.25f, Comp<SizeComp>(ent).SqrRadius);
        Assert.Equal(new Vector3(0f, 0.6f, 0f), Comp<SizeComp>(ent).TopOffset);

        // Not flagged, so the transform keeps its place until a system moves the entity.
        Assert.Equal(Vector3.Zero, Comp<PositionComp>(ent).Pos.Value);
        Assert.False(Comp<PositionComp>(ent).Pos.NeedSync);
        // The default quaternion is (0, 0, 0, 0), not the identity (0, 0, 0, 1). A system that
        // reads Rot before something sets it gets this zero value.
        Assert.Equal(default, Comp<RotationComp>(ent).Rot.Value);
        Assert.False(Comp<RotationComp>(ent).Rot.NeedSync);
    }

    [Fact]
    public void Reuse_resets_run_time_values_keeps_references_and_leaves_the_size_as_it_is()
    {
        var view = NewUnit();
        var ent = _ecs.CreateEnt();
        CompLists.Apply(_ecs, ent, _comps, view);
        // Both the value and the flag are made dirty, so the checks below can tell a full reset
        // from one that clears just one of them. The identity rotation serves as well, since it
        // differs from the zero quaternion.
        Comp<PositionComp>(ent).Pos.SetValue(new Vector3(3f, 4f, 0f), needSync: true);
        Comp<RotationComp>(ent).Rot.SetValue(Quaternion.Identity, needSync: true);
        Comp<SizeComp>(ent).SqrRadius = 9f;

        CompLists.Reset(_ecs, ent, _comps);

        Assert.Equal(Vector3.Zero, Comp<PositionComp>(ent).Pos.Value);
        Assert.False(Comp<PositionComp>(ent).Pos.NeedSync);
        Assert.Equal(new Quaternion(0f, 0f, 0f, 0f), Comp<RotationComp>(ent).Rot.Value);
        Assert.False(Comp<RotationComp>(ent).Rot.NeedSync);
        Assert.Same(view.Transform, Comp<TransformComp>(ent).Value);
        // Reset leaves SizeComp alone, so a radius changed at run time carries over into the
        // reuse; Apply, in contrast, writes the template's 0.25 again.
        Assert.Equal(9f, Comp<SizeComp>(ent).SqrRadius);
    }

    [Fact]
    public void Applying_twice_keeps_one_component_per_type_with_refreshed_references()
    {
        var ent = _ecs.CreateEnt();
        CompLists.Apply(_ecs, ent, _comps, NewUnit());
        // Moves the radius away from the template, so that 0.25 afterwards proves the second Apply
        // wrote the value again.
        Comp<SizeComp>(ent).SqrRadius = 9f;
        var second = NewUnit();

        CompLists.Apply(_ecs, ent, _comps, second);

        Assert.Same(second.Transform, Comp<TransformComp>(ent).Value);
        Assert.Equal(0.25f, Comp<SizeComp>(ent).SqrRadius);
        var count = 0;
        // The filter yields entities holding both components; one hit, equal to ent, shows the
        // second Apply made no second entry.
        foreach (var member in _ecs.GetFilter<PlixFilter<TransformComp, SizeComp>>())
        {
            Assert.Equal(ent, member);
            count++;
        }

        Assert.Equal(1, count);
    }

    [Fact]
    public void A_view_without_the_getter_fails_before_the_component_is_added()
    {
        var ent = _ecs.CreateEnt();
        var proj = NewProj();

        // A projectile's view has no animator getter, so the cast fails. The provider must ask the
        // view before it touches the store, or the entity would keep a component without a
        // reference.
        Assert.Throws<InvalidCastException>(() => new AnimatorCompPr().Apply(_ecs, ent, proj));

        Assert.False(_ecs.GetCompGetter<AnimatorComp>().Has(ent));
    }

    [Fact]
    public void Store_errors_pass_through_unchanged()
    {
        var dead = _ecs.CreateEnt();
        _ecs.DestroyEnt(dead);
        var bare = _ecs.CreateEnt();

        // ThrowsAny accepts derived exception types too, so the messages checked below are what
        // these two calls pin down. PositionCompPr needs no view, hence the null does not get in
        // the way of the store's own error.
        var notAlive = Assert.ThrowsAny<Exception>(() => new PositionCompPr().Apply(_ecs, dead, null));
        var missing = Assert.ThrowsAny<Exception>(() => new PositionCompPr().Reset(_ecs, bare));
        // This provider reads the transform from the view, so a null view ends in the plain null
        // reference error, with no wrapping.
        Assert.Throws<NullReferenceException>(() => new TransformCompPr().Apply(_ecs, bare, null));

        Assert.Equal(dead + " is not alive", notAlive.Message);
        Assert.Equal(bare + " does not have PositionComp", missing.Message);
    }

    [Fact]
    public void Modifiers_overwrite_existing_components_and_never_add_one()
    {
        var ent = _ecs.CreateEnt();
        CompLists.Apply(_ecs, ent, [_size], NewUnit());
        CompMod[] lvl = [new SqrRadiusMod { SqrRadius = 4f }];

        // An empty modifier list is valid and changes nothing, as for a level without component
        // changes.
        CompLists.Modify(_ecs, ent, []);
        Assert.Equal(0.25f, Comp<SizeComp>(ent).SqrRadius);
        CompLists.Modify(_ecs, ent, lvl);
        Assert.Equal(4f, Comp<SizeComp>(ent).SqrRadius);

        var bare = _ecs.CreateEnt();
        // The same modifier that worked above fails on an entity without SizeComp: Modify
        // overwrites and does not add.
        var missing = Assert.ThrowsAny<Exception>(() => CompLists.Modify(_ecs, bare, lvl));
        Assert.Equal(bare + " does not have SizeComp", missing.Message);
    }

    [Fact]
    public void An_empty_list_builds_an_entity_without_components()
    {
        var ent = _ecs.CreateEnt();

        CompLists.Apply(_ecs, ent, [], NewUnit());

        Assert.True(_ecs.IsEntAlive(ent));
        Assert.False(_ecs.GetCompGetter<TransformComp>().Has(ent));
    }

    [Fact]
    public void An_entry_whose_class_builds_no_component_is_a_clear_error()
    {
        var ent = _ecs.CreateEnt();

        // NotBuiltPr is a CompPr, so the list accepts it at compile time, but it does not
        // implement ICompProvider. The mismatch therefore shows at run time, as an error that
        // names the class.
        var apply = Assert.Throws<InvalidOperationException>(() => CompLists.Apply(_ecs, ent, [_size, new NotBuiltPr()], NewUnit()));
        var modify = Assert.Throws<InvalidOperationException>(() => CompLists.Modify(_ecs, ent, [new NotBuiltMod()]));

        Assert.Equal("NotBuiltPr builds no component", apply.Message);
        Assert.Equal("NotBuiltMod modifies no component", modify.Message);
    }

    [Fact]
    public void Every_shipped_provider_and_modifier_builds_its_component()
    {
        // Content may name an entry class that builds nothing, and that would surface when an
        // entity is built. Gathering the entries of buildings, units, projectiles and effects
        // brings the mistake to light here instead.
        var configs = ContentLoader.LoadShipped();
        var comps = configs.Buildings.TypeToBuilding.Values.SelectMany(b => b.Comps)
            .Concat(configs.Units.TypeToUnit.Values.SelectMany(u => u.Comps))
            .Concat(configs.Projectiles.TypeToProj.Values.SelectMany(p => p.Comps))
            .Concat(configs.ConfigEffects.TypeToEffect.Values.SelectMany(e => e.Comps));
        var mods = configs.Buildings.TypeToBuilding.Values.SelectMany(b => b.LvlDescs).SelectMany(l => l.Modifiers);

        Assert.All(comps, c => Assert.IsAssignableFrom<ICompProvider>(c));
        Assert.All(mods, m => Assert.IsAssignableFrom<ICompModifier>(m));
    }

    [Fact]
    public void The_shipped_shared_providers_read_back_as_providers()
    {
        var configs = ContentLoader.LoadShipped();

        foreach (var unit in configs.Units.TypeToUnit.Values)
        {
            // A unit without a TransformCompPr passes this line, whereas the next one demands
            // exactly one SizeCompPr per unit.
            Assert.All(unit.Comps.OfType<TransformCompPr>(), c => Assert.IsAssignableFrom<ICompProvider>(c));
            var size = Assert.Single(unit.Comps.OfType<SizeCompPr>());
            Assert.True(size.SqrRadius > 0f);
        }
    }

    /// <summary>
    /// Returns a reference into the store, so tests can both read a component and write to it; an
    /// entity without the component makes Get throw.
    /// </summary>
    private ref T Comp<T>(PlixEnt ent)
        where T : struct, IPlixEntryComp => ref _ecs.GetCompGetter<T>().Get(ent);

    /// <summary>
    /// Builds a template from an empty config and instantiates it in the shared scene. Each call
    /// gives a separate view, which lets a test tell refreshed references from old ones.
    /// </summary>
    private WorldUnit NewUnit() =>
        new WorldTemplates(new LookSprites()).Unit(ConfigUnit.EType.AGunner, new ConfigUnit()).Instantiate(_host.Scene).GetComponent<WorldUnit>()!;

    /// <summary>
    /// A view of another kind than NewUnit's, needed as one that has no animator getter.
    /// </summary>
    private WorldProj NewProj() =>
        new WorldTemplates(new LookSprites()).Proj(ConfigProj.EType.ProjAGunner, new ConfigProj()).Instantiate(_host.Scene).GetComponent<WorldProj>()!;

    private sealed class NotBuiltPr : CompPr;

    private sealed class NotBuiltMod : CompMod;

    /// <summary>
    /// The base class finds the SizeComp and passes it by reference, so the assignment in
    /// ApplyInternal lands in the store.
    /// </summary>
    private sealed class SqrRadiusMod : CompModifier<SizeComp>
    {
        public float SqrRadius;

        protected override void ApplyInternal(ref SizeComp comp) => comp.SqrRadius = SqrRadius;
    }
}
