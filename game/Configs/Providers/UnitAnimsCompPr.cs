using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The unit's visuals transform; a reused unit starts without a flash.</summary>
public sealed class UnitAnimsCompPr : CompProvider<UnitAnimsComp, IUnitAnimsGetter>
{
    protected override void ApplyInternal(UnitAnimsComp from, ref UnitAnimsComp to, IUnitAnimsGetter? getter) => to.VisualsTf = getter!.GetVisualsTf();

    protected override void ResetInternal(UnitAnimsComp from, ref UnitAnimsComp to) => to.DmgAnimProgress = 0f;
}
