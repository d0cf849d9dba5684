using System.Numerics;
using Game.Shared.Values;
using Plix.Entities;
using Qor.Services.Platform;

namespace Game.Combat;

/// <summary>Following the target: a stop distance drawn per life and the hysteresis that keeps a unit from stuttering.</summary>
public struct FollowComp : IPlixEntryComp
{
    private Vector2 _minSqrDistRange;

    private float _reachedDistCorrPercent;

    /// <summary>The squared stop distance; mutators scale it.</summary>
    public MlFloat MinSqrDist;

    public float MaxStepCorrection;

    /// <summary>A unit that reached its target follows again only beyond this squared gap.</summary>
    public float MinReachedSqrDist;

    public bool IsTargetReached;

    public Vector2 MinSqrDistRange
    {
        readonly get => _minSqrDistRange;
        set
        {
            _minSqrDistRange = value;
            CalcMinSqrDist();
            CalcMaxStepCorrection();
            CalcMinReachedSqrDist();
        }
    }

    public float ReachedDistCorrPercent
    {
        readonly get => _reachedDistCorrPercent;
        set
        {
            _reachedDistCorrPercent = value;
            CalcMinReachedSqrDist();
        }
    }

    public void Init(Vector2 minSqrDistRange, float reachedDistCorrPercent)
    {
        _reachedDistCorrPercent = reachedDistCorrPercent;
        MinSqrDistRange = minSqrDistRange;
    }

    public void CalcMinSqrDist() => MinSqrDist.Set(QorPlatform.Random.Range(_minSqrDistRange.X, _minSqrDistRange.Y));

    public void CalcMinReachedSqrDist() => MinReachedSqrDist = MinSqrDist.ValueWithMult * (1f + _reachedDistCorrPercent);

    public void CalcMaxStepCorrection() => MaxStepCorrection = MathF.Sqrt(MinSqrDist.ValueWithMult);
}
