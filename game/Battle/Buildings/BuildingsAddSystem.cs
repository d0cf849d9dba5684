/*
 * Turns AddBuildingCmd signals into active buildings. Init caches the configs, cell size and world
 * pool; Run then handles each command by taking a view from the pool and pairing it with an
 * entity. The pairing is keyed by the view's instance id, so a view that comes back from the pool
 * finds the entity made for it earlier. Both paths end in the active tag and a BuildingAddedEv;
 * only a new view also raises BuildingCreatedEv.
 */
using System.Numerics;
using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Configs;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Shell;
using Game.World;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings;

/// <summary>Brings pooled buildings into play: a new view gets a new entity built by the providers, a reused one has them reset.</summary>
[PlixBefore(typeof(BuildingsReleaseSystem))]
public sealed class BuildingsAddSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixCompFull<ActiveTagComp> _activeTags = null!;
    private readonly IPlixSignalRead<AddBuildingCmd> _addBuildingCmd = null!;
    private readonly IPlixSignalWrite<BuildingAddedEv> _buildingAddedEv = null!;
    private readonly IPlixSignalWrite<BuildingCreatedEv> _buildingCreatedEv = null!;
    private readonly BuildingsService _buildingsService = null!;
    private readonly PlixEcs _ecs = null!;
    private ConfigBuildings _configBuildings = null!;
    private WorldBuildings _worldBuildings = null!;
    private Vector2 _cellSize;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configBuildings = ctx.Configs.Buildings;
        _cellSize = ctx.Configs.Grid.CellSize;
        _worldBuildings = ctx.World.Buildings;
    }

    public void Run()
    {
        foreach (ref var cmd in _addBuildingCmd)
        {
            AddBuilding(cmd.Type, cmd.WithAnim);
        }
    }

    private void AddBuilding(ConfigBuilding.EType type, bool withAnim)
    {
        var config = _configBuildings.TypeToBuilding[type];
        // The shape is read from the provider because a new view has no entity yet, and so no
        // BuildingComp to ask.
        var template = _buildingsService.Looks.Template(type, config, _configBuildings.ShapeToDescs[ShapeOf(config)], _cellSize, _configBuildings);
        PlixEnt ent;
        // True means a new view was made, which has no entity yet; its id must be registered here,
        // or the lookup in the else branch would fail when the view is reused.
        if (_worldBuildings.GetOrCreate(type, template, out var view))
        {
            ent = _ecs.CreateEnt();
            _buildingsService.AddInstanceRef(view.Owner.InstanceId, ent);
            CompLists.Apply(_ecs, ent, config.Comps, view);
            _buildingCreatedEv.Add().Ent = ent;
        }
        else
        {
            ent = _buildingsService.InstanceIdToBuildingEnt[view.Owner.InstanceId];
            // The entity outlives its stay in the pool, so its components can hold values of the
            // last use until they are reset.
            CompLists.Reset(_ecs, ent, config.Comps);
        }

        _activeTags.Add(ent);
        ref var added = ref _buildingAddedEv.Add();
        added.Ent = ent;
        added.WithAnim = withAnim;
    }

    // Every building configuration carries exactly one building provider (checked when the content loads).
    private static ConfigBuildings.ShapeDesc.EShape ShapeOf(ConfigBuilding config)
    {
        foreach (var comp in config.Comps)
        {
            if (comp is BuildingCompPr building)
            {
                return building.Shape;
            }
        }

        throw new InvalidOperationException("the building configuration has no building provider");
    }
}
