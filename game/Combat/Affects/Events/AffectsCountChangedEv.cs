using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Affects.Events;

/// <summary>What reaches a building changed; its aura mark shows while IsNoAffects is false.</summary>
public struct AffectsCountChangedEv : IPlixEntrySignal
{
    public PlixEnt Building;
    public bool IsNoAffects;
}
