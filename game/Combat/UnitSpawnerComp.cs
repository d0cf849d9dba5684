using Plix.Entities;

namespace Game.Combat;

/// <summary>A building that spawns units; the fields come with spawners.</summary>
public struct UnitSpawnerComp : IPlixEntryComp
{
}
