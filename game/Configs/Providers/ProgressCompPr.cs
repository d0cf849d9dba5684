/*
 * Sets a timer's fill time and a speed multiplier of 1 when applied, and empties the timer on
 * reset.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>A progress timer: seconds to fill at speed 1.</summary>
public sealed class ProgressCompPr : CompProvider<ProgressComp, IGetter>
{
    public float TargetTime;

    protected override void ApplyInternal(ProgressComp from, ref ProgressComp to, IGetter? getter)
    {
        to.TargetTime = TargetTime;
        to.TimeMult.Set(1f);
    }

    /// <summary>
    /// TargetTime is not restored here, so a value set by ProgressCompMod survives.
    /// </summary>
    protected override void ResetInternal(ProgressComp from, ref ProgressComp to)
    {
        to.Progress = 0f;
        to.Time = 0f;
    }
}
