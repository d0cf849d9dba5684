namespace Game.Configs.Providers;

/// <summary>Straight flight: speed, and the squared distance added to the reach test.</summary>
public sealed class LinearHitCompPr : CompPr
{
    public float Speed;

    public float MinSqrDistToHit;
}
