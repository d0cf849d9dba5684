using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Affects.Events;

/// <summary>What reaches a building changed; its aura marker shows while IsNoAffects is false.</summary>
public struct AffectsCountChangedEv : IPlixEntrySignal
{
    public PlixEnt Building;
    public bool IsNoAffects;

    public void Set(PlixEnt building, bool isNoAffects)
    {
        Building = building;
        IsNoAffects = isNoAffects;
    }
}
