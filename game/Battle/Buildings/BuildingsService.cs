using Plix.Core.Services;
using Plix.Entities;

namespace Game.Battle.Buildings;

/// <summary>The levels of the buildings placed by a drag, the main building excepted.</summary>
public sealed class BuildingsService : PlixServiceBase
{
    private readonly Dictionary<PlixEnt, int> _placedBuildingToLvl = [];

    public int PlacedBuildingsCount => _placedBuildingToLvl.Count;

    public float GetBuildingsAvgLvl()
    {
        if (_placedBuildingToLvl.Count == 0)
        {
            return 0f;
        }

        var sum = 0f;
        foreach (var lvl in _placedBuildingToLvl.Values)
        {
            sum += lvl;
        }

        return sum / _placedBuildingToLvl.Count;
    }

    /// <summary>A duplicate entity fails with the map's duplicate-key error.</summary>
    public void AddPlacedBuilding(PlixEnt ent, int lvl) => _placedBuildingToLvl.Add(ent, lvl);

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
