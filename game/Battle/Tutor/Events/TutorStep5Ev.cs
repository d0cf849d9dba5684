using Plix.Pools;

namespace Game.Battle.Tutor.Events;

/// <summary>A tutorial step ended: the hand was rerolled; TimeSpent is game seconds since the step, or its part, began.</summary>
public struct TutorStep5Ev : IPlixEntrySignal
{
    public float TimeSpent;
}
