/*
 * Works by the component's presence alone: there are no values to configure, so applying and
 * resetting both write nothing.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The hit damages the target.</summary>
public sealed class TargetDmgCompPr : CompProvider<TargetDmgComp, IGetter>
{
    protected override void ApplyInternal(TargetDmgComp from, ref TargetDmgComp to, IGetter? getter)
    {
    }

    protected override void ResetInternal(TargetDmgComp from, ref TargetDmgComp to)
    {
    }
}
