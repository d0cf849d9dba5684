using Plix.Entities;

namespace Game.Combat;

/// <summary>Marks a projectile fired by the allies.</summary>
public struct AllyProjTagComp : IPlixEntryComp
{
}
