using Plix.Entities;

namespace Game.Combat;

/// <summary>Damage to the hit target only.</summary>
public struct TargetDmgComp : IPlixEntryComp
{
}
