using Plix.Entities;

namespace Game.Combat;

/// <summary>The shooter's damage when the projectile was fired.</summary>
public struct DmgSnapshotComp : IPlixEntryComp
{
    public float Value;
}
