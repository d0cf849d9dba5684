using Game.Combat.Target;
using Game.Shared.Comps;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;

namespace Game.Combat.Move;

/// <summary>Turns each unit's target state into a walk: its default direction, toward the aim point, or a stop.</summary>
[PlixAfter(typeof(TargetSystem))]
public sealed class FollowSystem : IPlixRunSystem
{
    /// <summary>How far inside its follow distance a unit stops, so it does not run past it in one frame.</summary>
    public const float MAX_STEP_CORRECTION = 0.01f;

    private readonly PlixFilter<FollowComp, ActiveTagComp> _followers = null!;
    private readonly IPlixCompGet<MovementComp> _movements = null!;
    private readonly IPlixCompGet<FollowComp> _follows = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;

    public void Run()
    {
        foreach (var ent in _followers)
        {
            ref var follow = ref _follows.Get(ent);
            ref var target = ref _targets.Get(ent);
            ref var movement = ref _movements.Get(ent);
            if (!target.IsTargetFounded)
            {
                follow.IsTargetReached = false;
                movement.SetDir(movement.DefaultDir, float.MaxValue);
                continue;
            }

            var threshold = follow.IsTargetReached ? follow.MinReachedSqrDist : follow.MinSqrDist.ValueWithMult;
            if (target.SqrDist > threshold)
            {
                follow.IsTargetReached = false;
                movement.SetDir(target.Dir, MathF.Sqrt(target.SqrDist) - follow.MaxStepCorrection + MAX_STEP_CORRECTION);
            }
            else
            {
                follow.IsTargetReached = true;
                movement.SetDir(default, float.MaxValue);
            }
        }
    }
}
