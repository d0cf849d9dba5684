using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Following the target up to a squared distance.</summary>
public struct FollowComp : IPlixEntryComp
{
    private float _reachedDistCorrPercent;

    /// <summary>The hysteresis fraction; setting it recomputes the reached distance.</summary>
    public float ReachedDistCorrPercent
    {
        readonly get => _reachedDistCorrPercent;
        set
        {
            _reachedDistCorrPercent = value;
            CalcMinReachedSqrDist();
        }
    }

    public MlFloat MinSqrDist;

    public float MaxStepCorrection;

    public float MinReachedSqrDist;

    public bool IsTargetReached;

    public void CalcMinReachedSqrDist() => MinReachedSqrDist = MinSqrDist.ValueWithMult * (1f + _reachedDistCorrPercent);

    public void CalcMaxStepCorrection() => MaxStepCorrection = MathF.Sqrt(MinSqrDist.ValueWithMult);
}
