using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Asks for a building to go back to its pool.</summary>
public struct ReleaseBuildingCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
}
