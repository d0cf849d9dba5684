using Plix.Pools;

namespace Game.Battle.Tutor.Events;

/// <summary>A tutorial step ended: two fences were merged; TimeSpent is game seconds since the step, or its part, began.</summary>
public struct TutorStep4P1Ev : IPlixEntrySignal
{
    public float TimeSpent;
}
