using Plix.Pools;

namespace Game.Battle.Tutor.Events;

/// <summary>The tutorial's first step ended: the first build phase began.</summary>
public struct TutorStep0Ev : IPlixEntrySignal;
