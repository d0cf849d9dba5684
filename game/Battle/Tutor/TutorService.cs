using Game.Battle.Grid;
using Game.Battle.Loc;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Shell;
using Plix.Core.Services;
using Plix.Entities;
using EngineTime = Engine.Timing.Time;

namespace Game.Battle.Tutor;

/// <summary>
/// The tutorial's current step and the time it began, with the board changes the step systems share: sorting
/// layers of the buildings the hint is about and drag or upgrade blocks of placed buildings' cells.
/// </summary>
public sealed partial class TutorService : PlixServiceBase
{
    public const string UiSortingLayer = "UI";
    public const string BuildingsSortingLayer = "Buildings";

    /// <summary>Every cell the tutorial ever makes fake, in both of the main building's layouts.</summary>
    private static readonly Int2[] _tutorFakeCells =
    [
        new(5, 4), new(2, 3), new(3, 3), new(4, 3), new(5, 3), new(2, 2), new(3, 2), new(4, 2), new(5, 2),
        new(2, 1), new(5, 1), new(2, 0), new(5, 0),
    ];

    private PlixServiceLazy<LocService> _locService = null!;
    private PlixServiceLazy<GridService> _gridService = null!;
    private ConfigBuildings _configBuildings = null!;
    private float _stepStartTime = -1f;
    private EngineTime _time = null!;

    public EStep Step { get; set; }

    public float StepTime => Now - _stepStartTime;

    private float Now => (float)_time.ScaledTime;

    /// <summary>The next step; after the last one the tutorial is over.</summary>
    public void TryNextStep()
    {
        if (Step is >= EStep._0 and < EStep._6)
        {
            Step++;
            _stepStartTime = Now;
        }
        else if (Step == EStep._6)
        {
            Step = EStep.Disable;
            _stepStartTime = -1f;
        }
    }

    public void ResetStepTime() => _stepStartTime = Now;

    public void ResetTutor() => Step = EStep._0;

    /// <summary>
    /// Removes every fake cell the tutorial may have added: a restart in the middle of the tutorial would otherwise
    /// leave the former run's cells fake, since the grid's reset keeps them.
    /// </summary>
    public void ClearTutorFakeCells()
    {
        foreach (var cell in _tutorFakeCells)
        {
            _gridService.Get.RmFakeOccupiedCell(cell);
        }
    }

    public void SetUiSortingForHandBuildings(PlixFilter<BuildingComp, ActiveTagComp> buildingsFilter, IPlixCompGet<BuildingComp> buildings,
        IPlixCompGet<SpriteRendererComp> spriteRenderers)
    {
        foreach (var ent in buildingsFilter)
        {
            if (!buildings.Get(ent).IsPlaced)
            {
                spriteRenderers.Get(ent).Value.SortingLayerName = UiSortingLayer;
            }
        }
    }

    public void RevertBuildingSorting(ConfigBuilding.EType type, PlixFilter<BuildingComp, ActiveTagComp> buildingsFilter,
        IPlixCompGet<BuildingComp> buildings, IPlixCompGet<SpriteRendererComp> spriteRenderers)
    {
        foreach (var ent in buildingsFilter)
        {
            if (buildings.Get(ent).Type == type)
            {
                spriteRenderers.Get(ent).Value.SortingLayerName = BuildingsSortingLayer;
            }
        }
    }

    public void SetPlacedBuildingsUpgradeBlockedStatus(PlixFilter<BuildingComp, ActiveTagComp> buildingsFilter, IPlixCompGet<BuildingComp> buildings,
        ConfigBuilding.EType type, bool status)
    {
        foreach (var ent in buildingsFilter)
        {
            ref var building = ref buildings.Get(ent);
            if (!building.IsPlaced || building.Type != type)
            {
                continue;
            }

            foreach (var offset in _configBuildings.ShapeToDescs[building.Shape].OccupiedCells)
            {
                _gridService.Get.SetCellUpgradeBlockStatus(new Int2(building.PivotCellIdx.X + offset.X, building.PivotCellIdx.Y + offset.Y), status);
            }
        }
    }

    public void SetPlacedBuildingsDragBlockedStatus(PlixFilter<BuildingComp, ActiveTagComp> buildingsFilter, IPlixCompGet<BuildingComp> buildings,
        ConfigBuilding.EType type, bool status)
    {
        foreach (var ent in buildingsFilter)
        {
            ref var building = ref buildings.Get(ent);
            if (building.IsPlaced && building.Type == type)
            {
                _gridService.Get.SetCellDragBlockStatus(building.PivotCellIdx, status);
            }
        }
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        var ctx = (ICtxForServices)initData;
        _configBuildings = ctx.Configs.Buildings;
        _time = ctx.World.Loop.Time;
        _locService = services.GetLazy<LocService>();
        _gridService = services.GetLazy<GridService>();
        Step = _locService.Get.IsTutorialLoc ? EStep._0 : EStep.Disable;
    }
}
