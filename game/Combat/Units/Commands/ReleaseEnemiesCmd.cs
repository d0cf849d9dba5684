using Plix.Pools;

namespace Game.Combat.Units.Commands;

/// <summary>Releases every enemy in play.</summary>
public struct ReleaseEnemiesCmd : IPlixEntrySignal;

