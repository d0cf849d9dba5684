using Plix.Pools;

namespace Game.Combat.Attack.Commands;

/// <summary>Restarts every active progress timer.</summary>
public struct ResetAllProgressesCmd : IPlixEntrySignal;
