/*
 * Applies follow-distance commands to FollowComp in place, passing over entities that lack it; the
 * two recalculations run after the multiplier changes, since earlier they would work from the old
 * distance.
 */
using Game.Combat.Mutators.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>Raises the squared follow distance's multiplier and recomputes what derives from it.</summary>
public sealed class FollowMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddFollowMutCmd> _addFollowMutCmd = null!;
    private readonly IPlixCompGet<FollowComp> _follows = null!;

    public void Run()
    {
        foreach (ref var cmd in _addFollowMutCmd)
        {
            if (!_follows.Has(cmd.Ent))
            {
                continue;
            }

            ref var follow = ref _follows.Get(cmd.Ent);
            // The multiplier acts on a squared distance: scaling it by 1.44 scales the distance by
            // 1.2.
            follow.MinSqrDist.AddMult(cmd.MinDistMult);
            follow.CalcMaxStepCorrection();
            follow.CalcMinReachedSqrDist();
        }
    }
}
