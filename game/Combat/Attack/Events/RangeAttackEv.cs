using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Attack.Events;

/// <summary>A shot was fired by From.</summary>
public struct RangeAttackEv : IPlixEntrySignal
{
    public PlixEnt From;
}
