using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>A building reached a new level.</summary>
public struct BuildingLvlUpEv : IPlixEntryNfSignal
{
    public PlixEnt Ent;
    public int Lvl;

    public void Set(PlixEnt ent, int lvl)
    {
        Ent = ent;
        Lvl = lvl;
    }
}
