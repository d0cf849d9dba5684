/*
 * Times the transform sync feature alone, in a context with no other feature. Setup activates the
 * group and then creates entities bound to real scene transforms on a headless host. Both
 * benchmarks run that same context, and differ only in whether the positions are rewritten before
 * the frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Game.Background.TransformSync;
using Game.Shared.Comps;
using Plix.Core.Context;
using Plix.Core.Services;
using Plix.Core.Systems;
using Plix.Entities;

namespace Bench.Game;

/// <summary>
/// One frame of the transform sync over 1,000 pooled entities with a position and a rotation: all clean (the
/// steady state of a board at rest), and all positions dirty. Times are per entity; neither may allocate.
/// </summary>
[Config(typeof(BenchConfig))]
public class TransformSyncBench
{
    private const int N = 1_000;

    private SyncCtx _ctx = null!;
    private IPlixCompFull<PositionComp> _positions = null!;
    private PlixFilter<PositionComp> _filter = null!;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        _ctx = new SyncCtx();
        _ctx.Init(new InitData(), new InitData());
        // Group 0 becomes active in the next Run, which also clears the entities, so they are
        // created only afterwards.
        _ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        _ctx.Run();
        _positions = _ctx.Ecs.GetCompFull<PositionComp>();
        _filter = _ctx.Ecs.GetFilter<PlixFilter<PositionComp>>();
        var transforms = _ctx.Ecs.GetCompFull<TransformComp>();
        var rotations = _ctx.Ecs.GetCompFull<RotationComp>();
        for (var i = 0; i < N; i++)
        {
            var ent = _ctx.Ecs.CreateEnt();
            transforms.Add(ent).Value = host.Scene.Create("unit_" + i).Transform;
            _positions.Add(ent);
            rotations.Add(ent);
        }
    }

    [Benchmark(OperationsPerInvoke = N)]
    public void AllClean() => _ctx.Run();

    /// <summary>
    /// The measured time is divided by N, so an invocation of 50 microseconds is reported as 50
    /// nanoseconds. It includes the loop that writes the positions.
    /// </summary>
    [Benchmark(OperationsPerInvoke = N)]
    public void AllPositionsDirty()
    {
        var p = new Vector3(1f, 2f, 0f);
        foreach (var ent in _filter)
        {
            // From the second invocation on, the stored position already equals p, so the dirty
            // case can't rest on a changed value.
            _positions.Get(ent).Pos.SetValue(p, true);
        }

        _ctx.Run();
    }

    private sealed class SyncCtx : PlixContextBase
    {
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } = new()
        {
            [0] = [new FeatureTransformSync()],
        };
    }

    private sealed class InitData : IPlixSystemsInitData, IPlixServicesInitData;
}
