namespace Game.Combat.Mutators;

/// <summary>The near-zero test that stat multipliers use, for rates that are added and taken back.</summary>
public static class MutMath
{
    private const float SnapToZero = float.Epsilon * 8f;

    public static bool IsApproximatelyZero(float value) => MathF.Abs(value) < MathF.Max(1e-6f * MathF.Abs(value), SnapToZero);
}
