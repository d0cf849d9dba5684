using Game.Configs;
using Game.World;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A unit's type, the building that spawned it (the null handle for wave enemies) and its scene view.</summary>
public struct UnitComp : IPlixEntryComp
{
    public ConfigUnit.EType Type;
    public PlixEnt Parent;
    public WorldUnit WorldUnit;
}
