using Plix.Pools;

namespace Game.Battle.Tutor.Commands;

/// <summary>The tutorial location starts again: the tutorial begins at its first step.</summary>
public struct StartTutorCmd : IPlixEntrySignal;
