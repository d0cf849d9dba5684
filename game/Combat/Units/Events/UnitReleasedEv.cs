using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units.Events;

/// <summary>A unit left play.</summary>
public struct UnitReleasedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
