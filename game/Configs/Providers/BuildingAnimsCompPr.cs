/*
 * Takes two references from the scene object at build; the empty reset keeps them when the
 * building is reused.
 */
using Game.Battle;

namespace Game.Configs.Providers;

/// <summary>The building's aura animation and hand-scale transform.</summary>
public sealed class BuildingAnimsCompPr : CompProvider<BuildingAnimsComp, IBuildingAnimsGetter>
{
    protected override void ApplyInternal(BuildingAnimsComp from, ref BuildingAnimsComp to, IBuildingAnimsGetter? getter)
    {
        // A null getter throws here, after the base class has added the component.
        to.AffectAnim = getter!.GetAffectAnim();
        to.HandScaleTf = getter.GetHandScaleTf();
    }

    protected override void ResetInternal(BuildingAnimsComp from, ref BuildingAnimsComp to)
    {
    }
}
