using Plix.Entities;

namespace Game.Combat;

/// <summary>The shooter's damage when the projectile was fired; the fields come with projectiles.</summary>
public struct DmgSnapshotComp : IPlixEntryComp
{
}
