using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Configs;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings;

/// <summary>Shows a building's level and applies its modifiers: on entering play, on a merge and, sprites only, on a restore.</summary>
public sealed class BuildingsLvlSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<BuildingAddedEv> _buildingAddedEv = null!;
    private readonly IPlixSignalRead<BuildingRestoredEv> _buildingRestoredEv = null!;
    private readonly IPlixSignalRead<LvlUpBuildingCmd> _lvlUpBuildingCmd = null!;
    private readonly IPlixNfSignalWrite<BuildingLvlUpEv> _buildingLvlUpEv = null!;
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<StaticVisualsComp> _staticVisuals = null!;
    private readonly BuildingsService _buildingsService = null!;
    private readonly PlixEcs _ecs = null!;
    private ConfigBuildings _configBuildings = null!;

    public void Init(IPlixSystemsInitData initData) => _configBuildings = ((ICtxForSystems)initData).Configs.Buildings;

    public void Run()
    {
        foreach (ref var ev in _buildingAddedEv)
        {
            UpdateLvl(ev.Ent, false, true);
        }

        foreach (ref var cmd in _lvlUpBuildingCmd)
        {
            UpdateLvl(cmd.Ent, true, true);
        }

        foreach (ref var ev in _buildingRestoredEv)
        {
            UpdateLvl(ev.Ent, false, false);
        }
    }

    private void UpdateLvl(PlixEnt ent, bool incLvl, bool updateModifiers)
    {
        ref var building = ref _buildings.Get(ent);
        if (incLvl)
        {
            building.Lvl++;
            ref var lvlUp = ref _buildingLvlUpEv.AddNf();
            lvlUp.Ent = ent;
            lvlUp.Lvl = building.Lvl;
        }

        var desc = _configBuildings.TypeToBuilding[building.Type].LvlDescs[building.Lvl];
        var looks = _buildingsService.Looks;
        _spriteRenderers.Get(ent).Value.Sprite = looks.Sprite(desc.Sprite);
        if (_staticVisuals.Has(ent))
        {
            _staticVisuals.Get(ent).StaticSprite.Sprite = looks.Sprite(desc.StaticSprite);
        }

        if (building.IsPlaced && building.Type != ConfigBuilding.EType.Main)
        {
            _buildingsService.SetPlacedBuildingLvl(ent, building.Lvl);
        }

        if (updateModifiers)
        {
            CompLists.Modify(_ecs, ent, desc.Modifiers);
        }
    }
}
