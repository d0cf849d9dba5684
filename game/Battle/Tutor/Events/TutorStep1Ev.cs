using Plix.Pools;

namespace Game.Battle.Tutor.Events;

/// <summary>A tutorial step ended: the tap on the board; TimeSpent is game seconds since the step, or its part, began.</summary>
public struct TutorStep1Ev : IPlixEntrySignal
{
    public float TimeSpent;
}
