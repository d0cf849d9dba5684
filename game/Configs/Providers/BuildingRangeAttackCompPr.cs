using System.Numerics;

namespace Game.Configs.Providers;

/// <summary>Shooting buildings: projectile, spawn offset, shots per volley and seconds between them; the progress timer paces volleys.</summary>
public sealed class BuildingRangeAttackCompPr : CompPr
{
    public ConfigProj.EType Proj;

    public Vector3 ProjSpawnOffset;

    public int ProjsCount;

    public float BurstDelay;
}
