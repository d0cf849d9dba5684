using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>The attack or spawn timer: seconds to fill, the filled fraction, seconds filled and the fill speed.</summary>
public struct ProgressComp : IPlixEntryComp
{
    public float TargetTime;
    public float Progress;
    public float Time;
    public MlFloat TimeMult;
}
