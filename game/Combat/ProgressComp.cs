using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>An attack or action timer that fills from 0 to 1 during the fight.</summary>
public struct ProgressComp : IPlixEntryComp
{
    public float TargetTime;

    public float Progress;

    public float Time;

    /// <summary>The fill speed factor; base 1, mutators add to it.</summary>
    public MlFloat TimeMult;
}
