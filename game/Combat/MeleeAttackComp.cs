using Plix.Entities;

namespace Game.Combat;

/// <summary>A melee attack cycle: seconds to the hit, seconds after it, and whether a swing runs.</summary>
public struct MeleeAttackComp : IPlixEntryComp
{
    public float Pause;
    public float Duration;
    public bool IsAttackInProgress;
}
