using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Raises a building's level by one.</summary>
public struct LvlUpBuildingCmd : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent) => Ent = ent;
}
