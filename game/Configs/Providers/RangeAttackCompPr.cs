/*
 * Copies the ranged attack settings from its own fields into the component, without using from.
 * The reset clears only the running timers and the burst counter.
 */
using System.Numerics;
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Ranged units: projectile, spawn offset, seconds between volleys, shots per volley and seconds between them.</summary>
public sealed class RangeAttackCompPr : CompProvider<RangeAttackComp, IGetter>
{
    public ConfigProj.EType Proj;

    public Vector3 ProjSpawnOffset;

    public float ProjSpawnDelay;

    public int ProjsCount;

    public float BurstDelay;

    protected override void ApplyInternal(RangeAttackComp from, ref RangeAttackComp to, IGetter? getter)
    {
        to.Proj = Proj;
        to.ProjSpawnOffset = ProjSpawnOffset;
        to.ProjSpawnDelay = ProjSpawnDelay;
        to.BurstDelay = BurstDelay;
        to.ProjsCount.Set(ProjsCount);
    }

    /// <summary>
    /// With zero shots remaining, a burst cut short before the reset is not continued after it; the
    /// configured delays and shot count stay.
    /// </summary>
    protected override void ResetInternal(RangeAttackComp from, ref RangeAttackComp to)
    {
        to.MultipleShootTimer = 0f;
        to.ShotsRemainingInBurst = 0;
        to.Timer = 0f;
    }
}
