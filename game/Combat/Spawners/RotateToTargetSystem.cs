/*
 * Rotates turret parts a limited step per frame. Run first snaps the parts of released buildings
 * to the identity rotation, then turns the active turrets toward their target's direction, or
 * toward identity when they have none. RotateTowards holds the pure step calculation and needs no
 * system state, while Init must have supplied the clock before Run.
 */
using System.Numerics;
using Game.Battle.Buildings.Events;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;
using EngineTime = Engine.Timing.Time;

namespace Game.Combat.Spawners;

/// <summary>Turns each turret's gun toward its target at its speed, and back to rest without one or on release.</summary>
public sealed class RotateToTargetSystem : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>
    /// Dot product above which two rotations count as equal; the dot is the cosine of half the
    /// angle between them, so this is about 0.16 degrees.
    /// </summary>
    private const float SameRotationDot = 0.999999f;
    private const float RadToDeg = 57.29578f;

    private readonly PlixFilter<RotateToTargetComp, ActiveTagComp> _turrets = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;
    private readonly IPlixCompGet<RotateToTargetComp> _rotates = null!;
    private readonly IPlixSignalRead<BuildingReleasedEv> _buildingReleasedEv = null!;
    private EngineTime _time = null!;

    public void Init(IPlixSystemsInitData initData) => _time = QorPlatform.Required.Time;

    public void Run()
    {
        HandleReset();
        HandleRotation();
    }

    /// <summary>The rotation from <paramref name="cur"/> toward <paramref name="goal"/> after turning at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion cur, Quaternion goal, float maxDegrees)
    {
        // The absolute value is taken because a quaternion and its negative are the same rotation;
        // the cap at 1 keeps rounding from making Acos return NaN.
        var d = MathF.Min(MathF.Abs(Quaternion.Dot(goal, cur)), 1f);
        var angle = d > SameRotationDot ? 0f : 2f * MathF.Acos(d) * RadToDeg;
        // With 90 degrees to go and a step of 30, Slerp gets 1/3; a step of 120 is capped at 1, so
        // the goal is not overshot. The zero case also avoids dividing by zero.
        return angle == 0f ? goal : Quaternion.Slerp(cur, goal, MathF.Min(1f, maxDegrees / angle));
    }

    private void HandleReset()
    {
        foreach (ref var ev in _buildingReleasedEv)
        {
            if (_rotates.Has(ev.Ent))
            {
                _rotates.Get(ev.Ent).Source.Rotation = Quaternion.Identity;
            }
        }
    }

    private void HandleRotation()
    {
        var dt = _time.DeltaTime;
        foreach (var ent in _turrets)
        {
            ref var target = ref _targets.Get(ent);
            ref var rotate = ref _rotates.Get(ent);
            var goal = target.IsTargetFounded ? MathHelper.LookAt2d(new Vector2(target.Dir.X, target.Dir.Y)) : Quaternion.Identity;
            var cur = rotate.Source.Rotation;
            // This dot keeps its sign, so a negated equal rotation is not skipped; RotateTowards
            // then returns the goal itself.
            if (Quaternion.Dot(goal, cur) > SameRotationDot)
            {
                continue;
            }

            rotate.Source.Rotation = RotateTowards(cur, goal, rotate.Speed * dt);
        }
    }
}
