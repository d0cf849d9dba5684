using Plix.Entities;

namespace Game.Combat;

/// <summary>Marks an enemy unit.</summary>
public struct EnemyTagComp : IPlixEntryComp
{
}
