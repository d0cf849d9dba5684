using Plix.Pools;

namespace Game.Battle.Tutor.Events;

/// <summary>A tutorial step ended: a building was sold, the tutorial is over; TimeSpent is game seconds since the step, or its part, began.</summary>
public struct TutorStep6Ev : IPlixEntrySignal
{
    public float TimeSpent;
}
