using System.Numerics;

namespace Game.Configs.Providers;

/// <summary>A factory: the spawn box (x and y used), the unit made and the most alive at once.</summary>
public sealed class UnitSpawnerCompPr : CompPr
{
    public Vector3 SpawnOffsetMin;

    public Vector3 SpawnOffsetMax;

    public ConfigUnit.EType UnitType;

    public int MaxUnits;
}
