/*
 * Measures one frame of a fight that keeps itself going. Setup starts a headless game world,
 * switches a small ECS context to its only group, adds shooter and enemy pairs, then warms up
 * through the same Frame method the benchmark calls. During a run HitProbe copies the hits into
 * the shared _refire array, and the next Frame turns those entries back into AddProjCmd signals
 * before it runs the context again. Each measured frame thus continues from the state the previous
 * one left, beginning with the last warm-up frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Builders;
using Game.Combat;
using Game.Combat.Proj.Commands;
using Game.Combat.Proj.Events;
using Game.Configs;
using Game.Configs.Loading;
using Game.Models;
using Game.Shared.Comps;
using Game.Shell;
using Plix.Core.Context;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;

namespace Bench.Game;

/// <summary>
/// One fight frame of the projectile, stat mutator and neighbour aura features with about 1,000 projectiles in
/// flight (straight and curved, at 1,000 enemies): every hit is fired again in the next frame, so the count
/// holds. After the warm-up grew the pool, the frame must allocate nothing.
/// </summary>
[Config(typeof(BenchConfig))]
public class FightFrameBench
{
    private const int N = 1_000;

    /// <summary>
    /// Written by HitProbe during a run and read back by the next Frame. One frame may bring up to
    /// 2,000 hits; one more would throw an index error in the probe.
    /// </summary>
    private readonly Shot[] _refire = new Shot[N * 2];
    private HeadlessHost _host = null!;
    private QorRuntime _runtime = null!;
    private FightCtx _ctx = null!;
    private IPlixSignalWrite<AddProjCmd> _addProjCmd = null!;
    private HitProbe _probe = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        _host.SetScreen(540, 960);
        _runtime = new QorRuntime(_host.Engine).Enter();
        var scene = _host.Scene;
        var configs = ContentLoader.LoadShipped();
        var views = GameWorldScene.Build(scene, configs, scene.Create("main_camera").AddComponent<Camera>());
        var gameCtx = scene.Create("game_ctx").AddComponent(new GameCtx { Ui = views.Ui, World = views.World });
        gameCtx.Configs = configs;
        gameCtx.Models = new ModelsCtx();
        views.World.Init(gameCtx);
        _host.Step();

        _probe = new HitProbe(_refire);
        _ctx = new FightCtx(_probe);
        _ctx.Init(gameCtx, gameCtx);
        // The switch takes place in the next Run and clears pools and entities, so this run must
        // come before any entity or command is added.
        _ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        _ctx.Run();
        _addProjCmd = _ctx.Pools.GetSignalWrite<AddProjCmd>();

        var ecs = _ctx.Ecs;
        for (var i = 0; i < N; i++)
        {
            // Each pair shares a column: i = 13 puts the shooter at (5, 0, 0) and its enemy at (5,
            // 5, 0), as 13 % 8 = 5 and 2 + 13 % 5 = 5, and the odd index picks ProjABomber.
            var shooter = Body(ecs, new Vector3(i % 8, 0f, 0f));
            ecs.GetCompFull<AllyTagComp>().Add(shooter);
            ecs.GetCompFull<DmgComp>().Add(shooter).Amount.Set(5f);
            ref var target = ref ecs.GetCompFull<TargetComp>().Add(shooter);
            target.SqrDist = 16f;
            target.Side = 1;
            var enemy = Body(ecs, new Vector3(i % 8, 2f + (i % 5), 0f));
            ecs.GetCompFull<EnemyTagComp>().Add(enemy);
            var type = (i % 2) == 0 ? ConfigProj.EType.ProjBMachinegun : ConfigProj.EType.ProjABomber;
            _addProjCmd.Add().Set(type, ecs.GetCompGetter<PositionComp>().Get(shooter).Pos.Value, enemy, shooter);
        }

        // Grow the pool to its steady size: the hits of a frame come back before their views are released.
        var totalHits = 0;
        for (var i = 0; i < 600; i++)
        {
            Frame();
            totalHits += _probe.Count;
        }

        var inFlight = 0;
        foreach (var _ in ecs.GetFilter<PlixFilter<ProjComp, ActiveTagComp>>())
        {
            inFlight++;
        }

        // The case only means something while the shots keep landing and coming back.
        if (inFlight < N * 9 / 10 || totalHits < N)
        {
            // Thrown with fewer than 900 active projectiles after the last warm-up frame, or fewer
            // than 1,000 hits over all 600 frames.
            throw new InvalidOperationException("steady state not reached: " + inFlight + " in flight, " + totalHits + " hits");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void OneFightFrame() => Frame();

    private static PlixEnt Body(PlixEcs ecs, Vector3 pos)
    {
        var ent = ecs.CreateEnt();
        ecs.GetCompFull<PositionComp>().Add(ent).Pos.SetValue(pos, false);
        ecs.GetCompFull<ActiveTagComp>().Add(ent);
        return ent;
    }

    private void Frame()
    {
        // The order matters: the old hits are queued first, then Count returns to 0, because the
        // probe appends from Count during Run. Without the reset, old shots would be fired again
        // and the buffer would fill up.
        for (var i = 0; i < _probe.Count; i++)
        {
            ref var shot = ref _refire[i];
            _addProjCmd.Add().Set(shot.Type, shot.From, shot.Target, shot.Parent);
        }

        _probe.Count = 0;
        _ctx.Run();
    }

    private struct Shot
    {
        public ConfigProj.EType Type;
        public Vector3 From;
        public PlixEnt Target;
        public PlixEnt Parent;
    }

    /// <summary>Notes every hit so the bench can fire it again next frame; it only reads, so it orders after the hit systems.</summary>
    private sealed class HitProbe(Shot[] buffer) : IPlixRunSystem
    {
        /// <summary>
        /// The context's Init injects these three fields by their type, so the probe can't run
        /// before it.
        /// </summary>
        private readonly IPlixSignalRead<ProjHitEv> _projHitEv = null!;
        private readonly IPlixCompGet<ProjComp> _projs = null!;
        private readonly IPlixCompGet<PositionComp> _positions = null!;

        public int Count { get; set; }

        public void Run()
        {
            foreach (ref var hit in _projHitEv)
            {
                ref var shot = ref buffer[Count++];
                shot.Type = _projs.Get(hit.Proj).Type;
                // Takes the shooter's position, not the point of impact, so the repeated shot
                // covers the whole distance again.
                shot.From = _positions.Get(hit.Parent).Pos.Value;
                shot.Target = hit.Target;
                shot.Parent = hit.Parent;
            }
        }
    }

    private sealed class FightCtx(HitProbe probe) : PlixContextBase
    {
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } = new()
        {
            [0] = [new FeatureProj(), new FeatureMutators(), new FeatureAffects(), new ProbeFeature(probe)],
        };
    }

    private sealed class ProbeFeature(HitProbe probe) : PlixFeatureBase
    {
        /// <summary>
        /// Hands out the instance the bench holds, so the Count that Frame reads is the one the
        /// running system fills.
        /// </summary>
        public override IPlixSystem[] Systems => [probe];
    }
}
