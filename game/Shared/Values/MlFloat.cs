namespace Game.Shared.Values;

/// <summary>A float stat with a summed multiplier; the effective value is kept precomputed for readers.</summary>
public struct MlFloat
{
    // The factor stays positive and finite: a total multiplier of -1 or less gives almost zero, never a negative stat.
    private const float MinFactor = float.Epsilon;
    private const float MaxFactor = float.MaxValue;
    private const float SnapToZero = float.Epsilon * 8f;

    public float Value { get; set; }

    public float ValueWithMult { get; set; }

    public float Mult { get; set; }

    /// <summary>Loads a new base value while the multipliers already applied stay in force.</summary>
    public void Set(float value)
    {
        Value = value;
        CalcBonus();
    }

    public void CalcBonus() => ValueWithMult = Value * Factor(Mult);

    public void AddMult(float mult)
    {
        Mult += mult;
        CalcBonus();
    }

    /// <summary>Removes a share; a sum left within a few smallest floats of 0 becomes exactly 0.</summary>
    public void RmMult(float mult)
    {
        Mult -= mult;
        if (IsApproximatelyZero(Mult))
        {
            Mult = 0f;
        }

        CalcBonus();
    }

    private static float Factor(float mult) => Math.Clamp(1f + mult, MinFactor, MaxFactor);

    private static bool IsApproximatelyZero(float mult) =>
        MathF.Abs(mult) < MathF.Max(1e-6f * MathF.Abs(mult), SnapToZero);
}
