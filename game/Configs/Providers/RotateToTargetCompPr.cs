using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>A turret's turn speed in degrees per second; the turning part comes from the scene object.</summary>
public sealed class RotateToTargetCompPr : CompProvider<RotateToTargetComp, IRotateToTargetGetter>
{
    public float Speed;

    protected override void ApplyInternal(RotateToTargetComp from, ref RotateToTargetComp to, IRotateToTargetGetter? getter)
    {
        to.Speed = Speed;
        to.Source = getter!.GetSource();
    }

    protected override void ResetInternal(RotateToTargetComp from, ref RotateToTargetComp to)
    {
    }
}
