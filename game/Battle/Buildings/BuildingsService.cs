using Game.Configs;
using Game.Shell;
using Plix.Core.Services;
using Plix.Entities;

namespace Game.Battle.Buildings;

/// <summary>Maps building scene objects to their entities and keeps the levels of the buildings placed by a drag.</summary>
public sealed class BuildingsService : PlixServiceBase
{
    private readonly Dictionary<PlixEnt, int> _placedBuildingToLvl = [];
    private ConfigBuildings _configBuildings = null!;
    private Dictionary<int, PlixEnt> _instanceIdToBuildingEnt = null!;

    public IReadOnlyDictionary<int, PlixEnt> InstanceIdToBuildingEnt => _instanceIdToBuildingEnt;

    public int PlacedBuildingsCount => _placedBuildingToLvl.Count;

    public bool IsNextLvlExist(ConfigBuilding.EType type, int lvl) => lvl + 1 < _configBuildings.TypeToBuilding[type].LvlDescs.Length;

    /// <summary>A duplicate id fails with the map's duplicate-key error.</summary>
    public void AddInstanceRef(int instanceId, PlixEnt ent) => _instanceIdToBuildingEnt.Add(instanceId, ent);

    public void AddPlacedBuilding(PlixEnt ent, int lvl) => _placedBuildingToLvl.Add(ent, lvl);

    public void RemovePlacedBuilding(PlixEnt ent) => _placedBuildingToLvl.Remove(ent);

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        _configBuildings = ((ICtxForServices)initData).Configs.Buildings;
        _instanceIdToBuildingEnt = [];
    }
}
