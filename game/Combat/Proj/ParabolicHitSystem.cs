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

/// <summary>Curved flights along a quadratic curve through a bend point; a lost target is flown to where it was last seen.</summary>
public sealed class ParabolicHitSystem : IPlixInitSystem, IPlixRunSystem
{
    private const float MinLength = 1e-5f;

    private readonly PlixFilter<ParabolicHitComp, ActiveTagComp> _flying = null!;
    private readonly IPlixSignalRead<ProjAddedEv> _projAddedEv = null!;
    private readonly IPlixCompGet<ParabolicHitComp> _parabolicHits = null!;
    private readonly IPlixCompGet<ProjComp> _projs = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<RotationComp> _rotations = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;
    private readonly IPlixCompGet<ActiveTagComp> _activeTags = null!;
    private readonly IPlixSignalWrite<ProjHitEv> _projHitEv = null!;
    private readonly IPlixSignalWrite<ReleaseProjCmd> _releaseProjCmd = null!;
    private Time _time = null!;

    public void Init(IPlixSystemsInitData initData) => _time = ((ICtxForSystems)initData).World.Loop.Time;

    public void Run()
    {
        HandleInitProj();
        HandleFly();
    }

    /// <summary>The bend point: beside the target (or the start, when the target lies clearly lower), raised and pushed sideways.</summary>
    public static Vector3 CalculateBendPoint(Vector3 from, Vector3 to, float side, Vector2 offset, float diffCorrection)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        var perp = len > MinLength ? new Vector2(-dy / len, dx / len) : Vector2.Zero;
        var basePoint = dy + diffCorrection >= 0f
            ? new Vector3(to.X - (offset.X * side), to.Y, to.Z)
            : new Vector3(from.X + (offset.X * side), from.Y, from.Z);
        return new Vector3(basePoint.X + (perp.X * side), basePoint.Y + offset.Y + (perp.Y * side), basePoint.Z);
    }

    /// <summary>Timer units per second: the base speed at distance 0, the lowest from the slow-down distance on.</summary>
    public static float FlightSpeed(in ParabolicHitComp curve, float dist)
    {
        // A slow-down distance of 0 or less would divide by zero: every shot counts as far.
        var t = curve.DistToMinSpeed > 0f ? Math.Clamp(dist / curve.DistToMinSpeed, 0f, 1f) : 1f;
        return curve.BaseSpeed + ((curve.MinSpeed - curve.BaseSpeed) * t);
    }

    private void HandleInitProj()
    {
        foreach (ref var ev in _projAddedEv)
        {
            if (!_parabolicHits.Has(ev.Ent))
            {
                continue;
            }

            ref var curve = ref _parabolicHits.Get(ev.Ent);
            ref var proj = ref _projs.Get(ev.Ent);
            ref var parentTarget = ref _targets.Get(proj.Parent);
            curve.StartPoint = _positions.Get(ev.Ent).Pos.Value;

            // Kept as the aim from the start: a target gone before the first flight step leaves the shot flying there.
            curve.TargetPos = _positions.Get(proj.Target).Pos.Value;
            curve.TopPoint = CalculateBendPoint(curve.StartPoint, curve.TargetPos, parentTarget.Side, curve.BendOffset, curve.DiffCorrection);
            // The gap less both bodies' radii can be negative; its root would be NaN and the shot would never land.
            curve.Speed = FlightSpeed(curve, MathF.Sqrt(MathF.Max(parentTarget.SqrDist, 0f)));
        }
    }

    private void HandleFly()
    {
        var dt = _time.DeltaTime;
        var projs = new PlixCompReader<ProjComp>(_projs);
        var curves = new PlixCompReader<ParabolicHitComp>(_parabolicHits);
        var activeTags = new PlixCompReader<ActiveTagComp>(_activeTags);
        var positions = new PlixCompReader<PositionComp>(_positions);
        foreach (var ent in _flying)
        {
            ref var proj = ref projs.Get(ent);
            ref var curve = ref curves.Get(ent);
            if (activeTags.Has(proj.Target))
            {
                curve.TargetPos = positions.Get(proj.Target).Pos.Value;
            }
            else
            {
                proj.Target = default;
            }

            curve.FlyTimer += dt * curve.Speed;
            var t = MathF.Min(curve.FlyTimer, 1f);
            positions.Get(ent).Pos.SetValue(MathHelper.GetPointOnCurve(curve.StartPoint, curve.TargetPos, curve.TopPoint, t), needSync: true);
            if (curve.RotateAlongCurve)
            {
                var tangent = MathHelper.GetTangentOnCurve(curve.StartPoint, curve.TargetPos, curve.TopPoint, t);
                var length = tangent.Length();
                var dir = length > MinLength ? new Vector2(tangent.X, tangent.Y) / length : Vector2.Zero;
                _rotations.Get(ent).Rot.SetValue(MathHelper.LookAt2d(dir), needSync: true);
            }

            if (curve.FlyTimer >= 1f)
            {
                _projHitEv.Add().Set(ent, proj.Target, proj.Parent);
                _releaseProjCmd.Add().Set(ent);
            }
        }
    }
}
