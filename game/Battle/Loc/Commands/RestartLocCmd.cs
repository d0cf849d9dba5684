using Plix.Pools;

namespace Game.Battle.Loc.Commands;

/// <summary>Asks for the current location to start again.</summary>
public struct RestartLocCmd : IPlixEntrySignal;
