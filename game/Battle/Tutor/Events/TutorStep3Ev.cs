using Plix.Pools;

namespace Game.Battle.Tutor.Events;

/// <summary>A tutorial step ended: the battle was started; TimeSpent is game seconds since the step, or its part, began.</summary>
public struct TutorStep3Ev : IPlixEntrySignal
{
    public float TimeSpent;
}
