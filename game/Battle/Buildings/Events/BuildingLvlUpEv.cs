using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>A building reached a new level by a merge.</summary>
public struct BuildingLvlUpEv : IPlixEntryNfSignal
{
    public PlixEnt Ent;
    public int Lvl;
}
