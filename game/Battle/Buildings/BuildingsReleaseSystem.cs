/*
 * Takes buildings out of play, singly or all at once, and on ClearBuildingsPoolCmd destroys the
 * pool itself. A release frees the grid cells, returns the view and drops the tag, but keeps the
 * entity for the next use of that view. Releases run before the clearing, so when both are asked
 * for in one run, BuildingReleasedEv is raised while the entities still exist.
 */
using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Battle.Grid;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings;

/// <summary>Gives buildings back to their pools, and destroys the whole pool with its entities on a location reset.</summary>
public sealed class BuildingsReleaseSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixFilter<BuildingComp> _allBuildingsFilter = null!;
    private readonly IPlixSignalRead<ReleaseBuildingCmd> _releaseBuildingCmd = null!;
    private readonly IPlixSignalRead<ReleaseAllBuildingsCmd> _releaseAllBuildingsCmd = null!;
    private readonly IPlixSignalRead<ClearBuildingsPoolCmd> _clearBuildingsPoolCmd = null!;
    private readonly IPlixSignalWrite<BuildingReleasedEv> _buildingReleasedEv = null!;
    private readonly IPlixCompFull<ActiveTagComp> _activeTags = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<CrashedTagComp> _crashedTags = null!;
    private readonly BuildingsService _buildingsService = null!;
    private readonly GridService _gridService = null!;
    private readonly PlixEcs _ecs = null!;
    private ConfigBuildings _configBuildings = null!;
    private WorldBuildings _worldBuildings = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configBuildings = ctx.Configs.Buildings;
        _worldBuildings = ctx.World.Buildings;
    }

    public void Run()
    {
        HandleReleaseBuildings();
        HandleClearPool();
    }

    private void HandleReleaseBuildings()
    {
        foreach (ref var cmd in _releaseBuildingCmd)
        {
            TryReleaseBuilding(cmd.Ent);
        }

        if (_releaseAllBuildingsCmd.IsEmpty)
        {
            return;
        }

        foreach (var ent in _allBuildingsFilter)
        {
            TryReleaseBuilding(ent);
        }
    }

    private void TryReleaseBuilding(PlixEnt ent)
    {
        var isCrashed = _crashedTags.Has(ent);
        // Neither tag means the building already lies in the pool. Releasing it again would hand
        // the same view back twice, for example when its own command and ReleaseAllBuildingsCmd
        // come in one run.
        if (!isCrashed && !_activeTags.Has(ent))
        {
            return;
        }

        ref var building = ref _buildings.Get(ent);
        // A building that is not on the grid, such as one in the hand, has no cells to free.
        if (building.IsPlaced)
        {
            _gridService.RemoveOccupiedCells(building.PivotCellIdx, _configBuildings.ShapeToDescs[building.Shape]);
        }

        _worldBuildings.Release(building.Type, building.WorldBuilding);
        if (isCrashed)
        {
            _crashedTags.Remove(ent);
        }
        else
        {
            _activeTags.Remove(ent);
        }

        _buildingReleasedEv.Add().Ent = ent;
    }

    private void HandleClearPool()
    {
        if (_clearBuildingsPoolCmd.IsEmpty)
        {
            return;
        }

        // The filter asks only for BuildingComp, so pooled entities go too. The service's
        // references and the views must be cleared with them: a view left in the pool would lead
        // BuildingsAddSystem to a destroyed entity.
        foreach (var ent in _allBuildingsFilter)
        {
            _ecs.DestroyEnt(ent);
        }

        _buildingsService.Reset();
        _worldBuildings.Clear();
    }
}
