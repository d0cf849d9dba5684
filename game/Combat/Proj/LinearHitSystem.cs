/*
 * Steers active projectiles with LinearHitComp straight at their target, whose position is read
 * afresh each frame. Each one ends a frame in one of three ways: released without a hit because
 * its target is no longer active, reported as ProjHitEv and released because the target is in
 * reach, or moved and turned. Hits and releases are only queued here for other systems to carry
 * out.
 */
using System.Numerics;
using Engine.Timing;
using Game.Combat.Proj.Commands;
using Game.Combat.Proj.Events;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj;

/// <summary>Straight, homing flights: a step towards the target's centre each frame, a hit once it is within reach.</summary>
public sealed class LinearHitSystem : IPlixInitSystem, IPlixRunSystem
{
    private const float MinDirLength = 1e-5f;

    private readonly PlixFilter<LinearHitComp, ActiveTagComp> _flying = null!;
    private readonly IPlixCompGet<LinearHitComp> _linearHits = null!;
    private readonly IPlixCompGet<ProjComp> _projs = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<RotationComp> _rotations = null!;
    private readonly IPlixCompGet<SizeComp> _sizes = null!;
    private readonly IPlixCompGet<ActiveTagComp> _activeTags = null!;
    private readonly IPlixSignalWrite<ProjHitEv> _projHitEv = null!;
    private readonly IPlixSignalWrite<ReleaseProjCmd> _releaseProjCmd = null!;
    private Time _time = null!;

    public void Init(IPlixSystemsInitData initData) => _time = ((ICtxForSystems)initData).World.Loop.Time;

    public void Run() => HandleFly();

    private void HandleFly()
    {
        var dt = _time.DeltaTime;
        foreach (var ent in _flying)
        {
            ref var proj = ref _projs.Get(ent);
            if (!_activeTags.Has(proj.Target))
            {
                _releaseProjCmd.Add().Set(ent);
                continue;
            }

            var aim = _positions.Get(proj.Target).Pos.Value;
            if (_sizes.Has(proj.Target))
            {
                aim += _sizes.Get(proj.Target).CenterOffset;
            }

            ref var linear = ref _linearHits.Get(ent);
            ref var pos = ref _positions.Get(ent).Pos;
            var step = linear.Speed * dt;
            var sqrDist = Vector3.DistanceSquared(pos.Value, aim);
            // The step counts as reach, so a fast shot does not jump past its aim. With speed 10,
            // a frame of 0.02 and MinSqrDistToHit 0.25, the step is 0.2 and the hit comes at a
            // squared distance of 0.29 or less. The projectile stays at its last position, which
            // is the centre AreaDmgSystem then uses.
            if (sqrDist - linear.MinSqrDistToHit <= step * step)
            {
                _projHitEv.Add().Set(ent, proj.Target, proj.Parent);
                _releaseProjCmd.Add().Set(ent);
                continue;
            }

            var dist = MathF.Sqrt(sqrDist);
            // A distance near 0 would make the division yield NaN or a wild direction, so the shot
            // stays in place instead.
            var dir = dist > MinDirLength ? (aim - pos.Value) / dist : Vector3.Zero;
            pos.SetValue(pos.Value + (dir * step), needSync: true);
            _rotations.Get(ent).Rot.SetValue(MathHelper.LookAt2d(new Vector2(dir.X, dir.Y)), needSync: true);
        }
    }
}
