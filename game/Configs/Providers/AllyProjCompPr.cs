using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Tags a projectile fired by the allied side.</summary>
public sealed class AllyProjCompPr : CompProvider<AllyProjTagComp, IGetter>
{
    protected override void ApplyInternal(AllyProjTagComp from, ref AllyProjTagComp to, IGetter? getter)
    {
    }

    protected override void ResetInternal(AllyProjTagComp from, ref AllyProjTagComp to)
    {
    }
}
