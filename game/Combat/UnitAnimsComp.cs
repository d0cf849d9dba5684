using Plix.Entities;

namespace Game.Combat;

/// <summary>A unit's animation state; the fields come with units.</summary>
public struct UnitAnimsComp : IPlixEntryComp
{
}
