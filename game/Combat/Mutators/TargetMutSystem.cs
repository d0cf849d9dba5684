/*
 * Updates TargetComp in two independent passes: one overwrites the sort mode, the other raises or
 * lowers the detection distance's multiplier. Commands for entities without TargetComp are
 * skipped.
 */
using Game.Combat.Mutators.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>Sets the target sort mode and adds or takes back shares of the squared detection distance.</summary>
public sealed class TargetMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddTargetSortMutCmd> _addTargetSortMutCmd = null!;
    private readonly IPlixSignalRead<TargetDetectRadiusMutCmd> _targetDetectRadiusMutCmd = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;

    public void Run()
    {
        foreach (ref var cmd in _addTargetSortMutCmd)
        {
            if (_targets.Has(cmd.Ent))
            {
                // This is an overwrite, not a sum: of several commands for one entity, the last
                // one read wins.
                _targets.Get(cmd.Ent).SortMode = cmd.Sort;
            }
        }

        foreach (ref var cmd in _targetDetectRadiusMutCmd)
        {
            if (!_targets.Has(cmd.Ent))
            {
                continue;
            }

            // The share scales a squared distance, so a factor of 4 only doubles the detection
            // radius.
            ref var detect = ref _targets.Get(cmd.Ent).DetectSqrDist;
            if (cmd.IsAdd)
            {
                detect.AddMult(cmd.Mult);
            }
            else
            {
                detect.RmMult(cmd.Mult);
            }
        }
    }
}
