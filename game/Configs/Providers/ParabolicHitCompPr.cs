using System.Numerics;

namespace Game.Configs.Providers;

/// <summary>Curved flight: speeds, the distance at which the lowest speed is reached, the bend and its correction.</summary>
public sealed class ParabolicHitCompPr : CompPr
{
    public float BaseSpeed;

    public float MinSpeed;

    public float DistToMinSpeed;

    public Vector2 BendOffset;

    public float DiffCorrection;

    public bool RotateAlongCurve;
}
