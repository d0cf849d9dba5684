using Plix.Entities;

namespace Game.Combat;

/// <summary>A straight flight to the target; the fields come with projectiles.</summary>
public struct LinearHitComp : IPlixEntryComp
{
}
