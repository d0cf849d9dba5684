using Game.Configs;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Damage to one side around the hit point.</summary>
public struct AreaDmgComp : IPlixEntryComp
{
    public float SqrRadius;

    /// <summary>The side that is damaged.</summary>
    public ConfigUnit.ETeam Team;
}
