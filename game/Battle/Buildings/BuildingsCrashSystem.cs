/*
 * Moves buildings between two tags: ActiveTagComp while in play, CrashedTagComp after a crash.
 * Each CrashBuildingCmd swaps the look and the tag of one building and raises BuildingCrashedEv; a
 * RestoreBuildingsCmd turns the crashed buildings active again and raises BuildingRestoredEv for
 * each. BuildingsReleaseSystem reads the same two tags to tell what is in play, so a building must
 * leave one when it gains the other.
 */
using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings;

/// <summary>Crashes buildings whose hit points ran out, and brings every crashed one back after the fight.</summary>
public sealed class BuildingsCrashSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixFilter<BuildingComp, CrashedTagComp> _crashedBuildingsFilter = null!;
    private readonly IPlixSignalRead<CrashBuildingCmd> _crashBuildingCmd = null!;
    private readonly IPlixSignalRead<RestoreBuildingsCmd> _restoreBuildingsCmd = null!;
    private readonly IPlixSignalWrite<MainBuildingCrashedEv> _mainBuildingCrashedEv = null!;
    private readonly IPlixSignalWrite<BuildingRestoredEv> _buildingRestoredEv = null!;
    private readonly IPlixSignalWrite<BuildingCrashedEv> _buildingCrashedEv = null!;
    private readonly IPlixCompFull<CrashedTagComp> _crashedTags = null!;
    private readonly IPlixCompFull<ActiveTagComp> _activeTags = null!;
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<StaticVisualsComp> _staticVisuals = null!;
    private readonly BuildingsService _buildingsService = null!;
    private ConfigBuildings _configBuildings = null!;

    public void Init(IPlixSystemsInitData initData) => _configBuildings = ((ICtxForSystems)initData).Configs.Buildings;

    public void Run()
    {
        HandleCrash();
        HandleRestore();
    }

    private void HandleCrash()
    {
        foreach (ref var cmd in _crashBuildingCmd)
        {
            var ent = cmd.Ent;
            ref var building = ref _buildings.Get(ent);
            var crashedSprite = _configBuildings.TypeToBuilding[building.Type].CrashedSprite;
            // Looks.Sprite returns null for a null look, so a type without a crashed sprite shows
            // no main sprite.
            _spriteRenderers.Get(ent).Value.Sprite = _buildingsService.Looks.Sprite(crashedSprite);
            if (_staticVisuals.Has(ent))
            {
                // The static sprite has its own renderer and would otherwise stay visible beside
                // the crashed one.
                _staticVisuals.Get(ent).StaticSprite.Sprite = null;
            }

            _activeTags.Remove(ent);
            _crashedTags.Add(ent);
            if (building.Type == ConfigBuilding.EType.Main)
            {
                // Raised in addition to BuildingCrashedEv below, so a crash of the main building
                // sends both.
                _mainBuildingCrashedEv.Add();
            }

            _buildingCrashedEv.Add().Ent = ent;
        }
    }

    private void HandleRestore()
    {
        if (_restoreBuildingsCmd.IsEmpty)
        {
            return;
        }

        foreach (var ent in _crashedBuildingsFilter)
        {
            // Only the tags change here; grid cells, position and sprites are left as they are.
            _activeTags.Add(ent);
            _crashedTags.Remove(ent);
            _buildingRestoredEv.Add().Ent = ent;
        }
    }
}
