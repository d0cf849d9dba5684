using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Gives one building back to its pool.</summary>
public struct ReleaseBuildingCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
}
