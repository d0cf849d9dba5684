using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Straight flight: speed, and the squared distance added to the reach test.</summary>
public sealed class LinearHitCompPr : CompProvider<LinearHitComp, IGetter>
{
    public float Speed;

    public float MinSqrDistToHit;

    protected override LinearHitComp Template => new() { Speed = Speed, MinSqrDistToHit = MinSqrDistToHit };

    protected override void ApplyInternal(LinearHitComp from, ref LinearHitComp to, IGetter? getter) => to = from;

    protected override void ResetInternal(LinearHitComp from, ref LinearHitComp to)
    {
    }
}
