using Plix.Entities;

namespace Game.Combat;

/// <summary>Movement speed and direction; the fields come with movement.</summary>
public struct MovementComp : IPlixEntryComp
{
}
