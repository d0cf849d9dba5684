namespace Game.Configs.Providers;

/// <summary>A turret's turn speed in degrees per second.</summary>
public sealed class RotateToTargetCompPr : CompPr
{
    public float Speed;
}
