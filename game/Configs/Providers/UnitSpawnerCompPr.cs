using System.Numerics;
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>A factory: the spawn box (x and y used), the unit made and the most alive at once.</summary>
public sealed class UnitSpawnerCompPr : CompProvider<UnitSpawnerComp, IGetter>
{
    public Vector3 SpawnOffsetMin;

    public Vector3 SpawnOffsetMax;

    public ConfigUnit.EType UnitType;

    public int MaxUnits;

    protected override void ApplyInternal(UnitSpawnerComp from, ref UnitSpawnerComp to, IGetter? getter)
    {
        to.SpawnOffsetMin = SpawnOffsetMin;
        to.SpawnOffsetMax = SpawnOffsetMax;
        to.UnitType = UnitType;
        to.MaxUnits = MaxUnits;
    }

    protected override void ResetInternal(UnitSpawnerComp from, ref UnitSpawnerComp to) => to.ChildrenAlive = 0;
}
