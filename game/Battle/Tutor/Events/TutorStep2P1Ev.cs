using Plix.Pools;

namespace Game.Battle.Tutor.Events;

/// <summary>A tutorial step ended: the triple fence was placed; TimeSpent is game seconds since the step, or its part, began.</summary>
public struct TutorStep2P1Ev : IPlixEntrySignal
{
    public float TimeSpent;
}
