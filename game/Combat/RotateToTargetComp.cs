using Plix.Entities;

namespace Game.Combat;

/// <summary>A turret part turning towards the target; the fields come with turret rotation.</summary>
public struct RotateToTargetComp : IPlixEntryComp
{
}
