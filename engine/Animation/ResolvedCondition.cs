/*
 * Tests one parameter, read by slot from a float array, against a mode and threshold.
 */
namespace Engine.Animation;

internal readonly record struct ResolvedCondition(int Slot, ConditionMode Mode, float Threshold, bool IsTrigger)
{
    public bool Holds(float[] values)
    {
        var v = values[Slot];
        // Unlisted modes fall to not-equal; NaN passes only If and that default.
        return Mode switch
        {
            ConditionMode.If => v != 0f,
            ConditionMode.IfNot => v == 0f,
            ConditionMode.Greater => v > Threshold,
            ConditionMode.Less => v < Threshold,
            ConditionMode.Equals => v == Threshold,
            _ => v != Threshold,
        };
    }
}
