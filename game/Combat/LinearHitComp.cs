using Plix.Entities;

namespace Game.Combat;

/// <summary>A straight, homing flight to the target.</summary>
public struct LinearHitComp : IPlixEntryComp
{
    /// <summary>World units per second.</summary>
    public float Speed;

    /// <summary>Squared distance added to the reach test.</summary>
    public float MinSqrDistToHit;
}
