using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Attack.Events;

/// <summary>A shot was fired.</summary>
public struct RangeAttackEv : IPlixEntrySignal
{
    public PlixEnt From;

    public void Set(PlixEnt from) => From = from;
}
