using Plix.Pools;

namespace Game.Combat.Units.Commands;

/// <summary>Take every enemy out of play.</summary>
public struct ReleaseEnemiesCmd : IPlixEntrySignal
{
}
