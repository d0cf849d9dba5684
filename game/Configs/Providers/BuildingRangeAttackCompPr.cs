using System.Numerics;
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Shooting buildings: projectile, spawn offset, shots per volley and seconds between them; the progress timer paces volleys.</summary>
public sealed class BuildingRangeAttackCompPr : CompProvider<BuildingRangeAttackComp, IGetter>
{
    public ConfigProj.EType Proj;

    public Vector3 ProjSpawnOffset;

    public int ProjsCount;

    public float BurstDelay;

    protected override void ApplyInternal(BuildingRangeAttackComp from, ref BuildingRangeAttackComp to, IGetter? getter)
    {
        to.Proj = Proj;
        to.ProjSpawnOffset = ProjSpawnOffset;
        to.BurstDelay = BurstDelay;
        to.ProjsCount.Set(ProjsCount);
    }

    protected override void ResetInternal(BuildingRangeAttackComp from, ref BuildingRangeAttackComp to)
    {
        to.MultipleShootTimer = 0f;
        to.ShotsRemainingInBurst = 0;
    }
}
