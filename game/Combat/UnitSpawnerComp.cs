using System.Numerics;
using Game.Configs;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A factory building: the box its children appear in, the unit made and how many may live at once.</summary>
public struct UnitSpawnerComp : IPlixEntryComp
{
    public Vector3 SpawnOffsetMin;

    public Vector3 SpawnOffsetMax;

    public ConfigUnit.EType UnitType;

    public int MaxUnits;

    public int ChildrenAlive;
}
