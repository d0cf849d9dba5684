/*
 * Makes the base class add AllyTagComp to a new entity; both overrides are empty, because presence
 * alone is the mark.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Tags an allied unit or building.</summary>
public sealed class AllyCompPr : CompProvider<AllyTagComp, IGetter>
{
    protected override void ApplyInternal(AllyTagComp from, ref AllyTagComp to, IGetter? getter)
    {
    }

    protected override void ResetInternal(AllyTagComp from, ref AllyTagComp to)
    {
    }
}
