using Game.Configs;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A unit's view and type; the fields come with units.</summary>
public struct UnitComp : IPlixEntryComp
{
    public ConfigUnit.EType Type;
}
