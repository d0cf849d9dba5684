using Plix.Entities;

namespace Game.Combat;

/// <summary>A curved flight to the target; the fields come with projectiles.</summary>
public struct ParabolicHitComp : IPlixEntryComp
{
}
