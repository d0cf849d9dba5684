using Plix.Pools;

namespace Game.Battle.Tutor.Events;

/// <summary>A tutorial step ended: the melee factory was placed; TimeSpent is game seconds since the step, or its part, began.</summary>
public struct TutorStep2P2Ev : IPlixEntrySignal
{
    public float TimeSpent;
}
