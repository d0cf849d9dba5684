/*
 * Only ensures that the component exists on the entity; neither building nor reuse writes its
 * fields, so other code supplies the damage.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The attacker's damage taken at firing.</summary>
public sealed class DmgSnapshotCompPr : CompProvider<DmgSnapshotComp, IGetter>
{
    protected override void ApplyInternal(DmgSnapshotComp from, ref DmgSnapshotComp to, IGetter? getter)
    {
    }

    protected override void ResetInternal(DmgSnapshotComp from, ref DmgSnapshotComp to)
    {
    }
}
