using Plix.Entities;

namespace Game.Combat;

/// <summary>Healing of the shooter on a hit; the fields come with projectiles.</summary>
public struct HitHealComp : IPlixEntryComp
{
}
