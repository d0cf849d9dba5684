using Game.Configs;
using Game.Configs.Looks;
using Game.Shell;
using Plix.Core.Services;
using Plix.Entities;

namespace Game.Battle.Buildings;

/// <summary>Maps building views to their entities and keeps the levels of the buildings placed by a drag.</summary>
public sealed class BuildingsService : PlixServiceBase
{
    private readonly Dictionary<PlixEnt, int> _placedBuildingToLvl = [];
    private ConfigBuildings _configBuildings = null!;
    private Dictionary<int, PlixEnt> _instanceIdToBuildingEnt = null!;
    private BuildingLooks? _looks;

    public IReadOnlyDictionary<int, PlixEnt> InstanceIdToBuildingEnt => _instanceIdToBuildingEnt;

    public int PlacedBuildingsCount => _placedBuildingToLvl.Count;

    /// <summary>The scene-side templates and sprites; start-up hands over the shared ones, otherwise a cache of its own.</summary>
    public BuildingLooks Looks
    {
        get => _looks ??= new BuildingLooks(new LookSprites());
        set => _looks = value;
    }

    public bool IsNextLvlExist(ConfigBuilding.EType type, int lvl) => lvl + 1 < _configBuildings.TypeToBuilding[type].LvlDescs.Length;

    public bool IsUpgPossible(in BuildingComp b1, in BuildingComp b2) => b1.Type == b2.Type && b1.Lvl == b2.Lvl && IsNextLvlExist(b1.Type, b1.Lvl);

    public void AddInstanceRef(int instanceId, PlixEnt ent) => _instanceIdToBuildingEnt.Add(instanceId, ent);

    public void RemoveInstanceRef(int instanceId) => _instanceIdToBuildingEnt.Remove(instanceId);

    public float GetBuildingsAvgLvl()
    {
        if (_placedBuildingToLvl.Count == 0)
        {
            return 0f;
        }

        var sum = 0;
        foreach (var lvl in _placedBuildingToLvl.Values)
        {
            sum += lvl;
        }

        return (float)sum / _placedBuildingToLvl.Count;
    }

    public void AddPlacedBuilding(PlixEnt ent, int lvl) => _placedBuildingToLvl.Add(ent, lvl);

    public void RemovePlacedBuilding(PlixEnt ent) => _placedBuildingToLvl.Remove(ent);

    public void SetPlacedBuildingLvl(PlixEnt ent, int lvl) => _placedBuildingToLvl[ent] = lvl;

    public void Reset()
    {
        _instanceIdToBuildingEnt.Clear();
        _placedBuildingToLvl.Clear();
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        _configBuildings = ((ICtxForServices)initData).Configs.Buildings;
        _instanceIdToBuildingEnt = [];
    }
}
