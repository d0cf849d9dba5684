using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>A building gained a level; Lvl is the new one.</summary>
public struct BuildingLvlUpEv : IPlixEntryNfSignal
{
    public PlixEnt Ent;
    public int Lvl;
}
