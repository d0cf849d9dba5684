using Plix.Pools;

namespace Game.Battle.Tutor.Events;

/// <summary>A tutorial step ended: two melee factories were merged; TimeSpent is game seconds since the step, or its part, began.</summary>
public struct TutorStep4P2Ev : IPlixEntrySignal
{
    public float TimeSpent;
}
