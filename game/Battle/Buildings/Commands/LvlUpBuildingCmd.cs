using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Asks for a building to gain one level.</summary>
public struct LvlUpBuildingCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
}
