using Plix.Entities;

namespace Game.Combat;

/// <summary>Damage around the hit point; the fields come with projectiles.</summary>
public struct AreaDmgComp : IPlixEntryComp
{
}
