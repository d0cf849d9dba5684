/*
 * Boots a headless engine host with the given systems in a single ECS feature group and gives
 * tests a small surface to build entities, run frames and read components. The constructor wires
 * host, runtime, game context and ECS context in that order, then attaches a component whose
 * update runs the ECS context, so stepping the host is what drives the systems. A test usually
 * builds entities with Create, advances time with Step and reads the outcome through Get or PosOf.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Configs;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Shell;
using Game.World;
using Plix.Core.Context;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;

namespace Game.Tests.Combat;

/// <summary>
/// The mechanics systems under test alone in an ECS context on the headless host, over a small field: x from -10 to
/// 10, upper edge at y 10, cells of 1 by 1. Entities are built through their real component providers.
/// </summary>
internal sealed class MechanicsWorld : IDisposable
{
    public const float MaxY = 10f;

    private readonly TestCtx _ctx;

    public MechanicsWorld(params IPlixSystem[] systems)
    {
        Host = new HeadlessHost(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        Runtime = new QorRuntime(Host.Engine).Enter();
        _ctx = new TestCtx(systems);
        // Ui is null here, so a system that touches it cannot run in this world.
        var gameCtx = new GameCtx { Ui = null!, World = World(Host.Scene), Configs = Configs() };
        _ctx.Init(gameCtx, gameCtx);
        // The index 0 must match the key in TestCtx.FeaturesGroups. The switch waits for the next
        // run, which is why the constructor ends by stepping one frame.
        _ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        Host.Scene.Create("plix_runner").AddComponent(new Runner(_ctx));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public QorRuntime Runtime { get; }

    public PlixEcs Ecs => _ctx.Ecs;

    public PlixPoolsContext Pools => _ctx.Pools;

    public T Service<T>()
        where T : Plix.Core.Services.PlixServiceBase, new() => _ctx.Services.Get<T>();

    public void Step(float dt, int frames = 1)
    {
        // The time step stays set on the host, so it also applies to later frames that are stepped
        // without a new value.
        Host.TimeStep = dt;
        Host.Step(frames);
    }

    /// <summary>Wait, Build, ToFight, then Fight.</summary>
    public void ToFight()
    {
        var states = Service<StatesService>();
        var writer = Pools.GetSignalWrite<StateChangedEv>();
        while (states.State != StatesService.EState.Fight)
        {
            states.ToNextState(writer);
        }
    }

    /// <summary>
    /// PositionComp must exist before MoveTo can write to it, so the point is set last, after the
    /// caller's providers have run and the entity has been tagged active.
    /// </summary>
    public PlixEnt Create(Vector3 pos, float sqrRadius = 0f, params ICompProvider[] providers)
    {
        var ent = Ecs.CreateEnt();
        new PositionCompPr().Apply(Ecs, ent, null);
        new SizeCompPr { SqrRadius = sqrRadius }.Apply(Ecs, ent, null);
        foreach (var provider in providers)
        {
            provider.Apply(Ecs, ent, null);
        }

        Ecs.GetCompFull<ActiveTagComp>().Add(ent);
        MoveTo(ent, pos);
        return ent;
    }

    /// <summary>
    /// Add returns a reference to the new component, and the assignment overwrites it as a whole
    /// with the given value.
    /// </summary>
    public void Add<T>(PlixEnt ent, T comp)
        where T : struct, IPlixEntryComp => Ecs.GetCompFull<T>().Add(ent) = comp;

    /// <summary>
    /// Returns a reference into the component storage, so a test can write a field through it;
    /// keeping the result in a plain variable would copy it.
    /// </summary>
    public ref T Get<T>(PlixEnt ent)
        where T : struct, IPlixEntryComp => ref Ecs.GetCompGetter<T>().Get(ent);

    public void MoveTo(PlixEnt ent, Vector3 pos) => Get<PositionComp>(ent).Pos.SetValue(pos, needSync: false);

    public Vector3 PosOf(PlixEnt ent) => Get<PositionComp>(ent).Pos.Value;

    public void Deactivate(PlixEnt ent) => Ecs.GetCompFull<ActiveTagComp>().Remove(ent);

    public void Dispose() => Runtime.Dispose();

    /// <summary>Only the views the mechanics' services read: a hand without slots at the origin.</summary>
    private static WorldCtx World(Scene scene)
    {
        var hand = scene.Create("hand").AddComponent(new WorldHand());
        hand.Setup(hand.Transform, [], Vector2.Zero);
        var world = scene.Create("world").AddComponent(new WorldCtx());
        world.Hand = hand;
        return world;
    }

    private static ConfigsCtx Configs()
    {
        var configs = new ConfigsCtx();
        configs.Locs.MinMaxX = new Vector2(-10f, 10f);
        configs.Locs.MaxY = MaxY;
        configs.Grid.CellSize = new Vector2(1f, 1f);
        // Only these two shapes are described: one cell, and two neighbours along x.
        configs.Buildings.ShapeToDescs[ConfigBuildings.ShapeDesc.EShape._1] = new() { OccupiedCells = [new Int2(0, 0)] };
        configs.Buildings.ShapeToDescs[ConfigBuildings.ShapeDesc.EShape._11] = new() { OccupiedCells = [new Int2(0, 0), new Int2(1, 0)] };
        return configs;
    }

    private sealed class TestCtx(IPlixSystem[] systems) : PlixContextBase
    {
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } =
            new() { [0] = [new TestFeature(systems)] };
    }

    private sealed class TestFeature(IPlixSystem[] systems) : PlixFeatureBase
    {
        public override IPlixSystem[] Systems => systems;
    }

    private sealed class Runner(PlixContextBase ctx) : Component
    {
        protected override void OnUpdate() => ctx.Run();
    }
}
