using System.Numerics;

namespace Game.Configs.Providers;

/// <summary>Ranged units: projectile, spawn offset, seconds between volleys, shots per volley and seconds between them.</summary>
public sealed class RangeAttackCompPr : CompPr
{
    public ConfigProj.EType Proj;

    public Vector3 ProjSpawnOffset;

    public float ProjSpawnDelay;

    public int ProjsCount;

    public float BurstDelay;
}
