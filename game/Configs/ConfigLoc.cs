using Game.Configs.Buffs;
using Game.Shared.Collections;
using Game.Shared.Values;
using Game.World;

namespace Game.Configs;

/// <summary>One location: its part of the 8 by 9 grid, waves, building and buff lists.</summary>
public sealed class ConfigLoc
{
    public Int2 RealGridOffset;

    /// <summary>Cells outside [offset, offset + size) are fake and never hold a building.</summary>
    public Int2 RealGridSize;

    public WorldGrid.EGridBgSize GridBgSize;

    /// <summary>Share of usable cells left free when blockers are generated.</summary>
    public float FreePercentage;

    public WaveDesc[] Waves = [];

    public UniqueEnumList<ConfigBuilding.EType> Buildings = new();

    public Dictionary<ConfigBuilding.EType, float> BuildingToWeightMult = [];

    public UniqueEnumList<ConfigBuffs.EType> Buffs = new();

    public UniqueEnumList<ConfigBuffs.EType> NewBuffs = new();

    /// <summary>The factor on a type's draw weight here; 1 for a type not listed.</summary>
    public float GetBuildingWeightMult(ConfigBuilding.EType type) => BuildingToWeightMult.GetValueOrDefault(type, 1f);
}
