using System.Numerics;
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Following: the squared stop distance range and the hysteresis share.</summary>
public sealed class FollowCompPr : CompProvider<FollowComp, IGetter>
{
    public Vector2 MinSqrDistRange;

    public float ReachedDistCorrPercent;

    protected override void ApplyInternal(FollowComp from, ref FollowComp to, IGetter? getter) =>
        to.Init(MinSqrDistRange, ReachedDistCorrPercent);

    // A fresh stop distance per life; the multipliers left by mutators stay.
    protected override void ResetInternal(FollowComp from, ref FollowComp to)
    {
        to.IsTargetReached = false;
        to.CalcMinSqrDist();
        to.CalcMaxStepCorrection();
        to.CalcMinReachedSqrDist();
    }
}
