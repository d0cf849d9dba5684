using Plix.Entities;

namespace Game.Combat;

/// <summary>Marks an allied unit.</summary>
public struct AllyTagComp : IPlixEntryComp
{
}
