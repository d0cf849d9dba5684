/*
 * Turns a generated main building into blocked cells, and pointer presses during Build into paid
 * blocker removals. Run handles generation first, in any state, then removal only in Build.
 * Generation picks a random pivot for the reserved shape, marks its cells occupied in GridService,
 * lets the service draw the blockers and lifts the mark again. Removal maps the pointer to a cell,
 * checks it against the service's removable set and then either charges Mb and reports the removal
 * or shows a throttled effect.
 */
using System.Numerics;
using Game.Battle.Build.Events;
using Game.Battle.Drag;
using Game.Battle.Grid.Events;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Combat.Effects.Commands;
using Game.Configs;
using Game.Rewards;
using Game.Shared.Money.Events;
using Game.Shared.Values;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Services.Platform;
using Qor.Ui.Display;

namespace Game.Battle.Grid;

/// <summary>
/// Blocks part of a location's board once its main building stands, keeping a random area above it free, and lets
/// the player buy a blocker beside a building free with a tap during Build.
/// </summary>
public sealed class GridSystem : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>Least game time between two not-enough-money effects.</summary>
    public const float NEM_EFFECT_DELAY = 0.2f;

    private readonly IPlixSignalRead<MainBuildingGeneratedEv> _mainBuildingGeneratedEv = null!;
    private readonly IPlixSignalWrite<MbChangedEv> _mbChangedEv = null!;
    private readonly IPlixSignalWrite<BlockerAddedEv> _blockerAddedEv = null!;
    private readonly IPlixSignalWrite<BlockerRemovedEv> _blockerRemovedEv = null!;
    private readonly IPlixSignalWrite<AddEffectCmd> _addEffectCmd = null!;
    private readonly GridService _gridService = null!;
    private readonly MoneyService _moneyService = null!;
    private readonly StatesService _statesService = null!;
    private readonly LocService _locService = null!;
    private readonly InputService _inputService = null!;

    /// <summary>Where the not-enough-money effect shows, from the pointer.</summary>
    private readonly Vector3 _nemEffectOffset = new(0f, 0.4f, 0f);

    private ConfigBuildings _configBuildings = null!;
    private QorDisplayHandler _displayHandler = null!;
    /// <summary>
    /// Starts at 0 and is compared with scaled game time, so no effect can show during the first
    /// 0.2 of that clock.
    /// </summary>
    private double _lastNemEffectTime;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configBuildings = ctx.Configs.Buildings;
        _displayHandler = ctx.DisplayHandler;
    }

    public void Run()
    {
        HandleGenerateBlockedCells();
        if (_statesService.State == StatesService.EState.Build)
        {
            HandleRemoveBlockedCell();
        }
    }

    private void HandleGenerateBlockedCells()
    {
        // Several events in one frame still lead to a single generation, since only emptiness is
        // tested.
        if (_mainBuildingGeneratedEv.IsEmpty)
        {
            return;
        }

        var reserved = _configBuildings.ShapeToDescs[ConfigBuildings.ShapeDesc.EShape.ForcedFreeSpace1];
        var main = _configBuildings.ShapeToDescs[ConfigBuildings.ShapeDesc.EShape.MainBuilding];
        var a = reserved.GetMinMax(true);
        var b = reserved.GetMinMax(false);
        var m = main.GetMinMax(false);
        var (xMin, xMax) = _gridService.RealXMinMax;
        var (yMin, yMax) = _gridService.RealYMinMax;
        var random = QorPlatform.Random;
        // Subtracting the shape's own extent turns board limits into pivot limits: with xMin 1 and
        // a.Min -1, the lowest pivot is 2 and the shape's leftmost cell falls on column 1.
        var x = random.Range(xMin - a.Min, xMax - a.Max);
        // Leaves as many rows below the reserved shape as the main shape is high: with yMin 0, m
        // from 0 to 1 and b.Min 0, the lowest pivot row is 0 + 1 + 1 = 2.
        var y = random.Range(yMin + (m.Max - m.Min) + 1 - b.Min, yMax - b.Max);
        var pivot = new Int2(x, y);

        // The reserved cells count as occupied while blockers are drawn, so they stay free.
        _gridService.AddOccupiedCells(default, pivot, reserved);
        _gridService.GenerateBlockedCells(_locService.Loc.FreePercentage, _blockerAddedEv);
        // Lifts the temporary mark; left in place, these cells would still count as occupied by
        // the default entity once the player starts building.
        _gridService.RemoveOccupiedCells(pivot, reserved);
    }

    private void HandleRemoveBlockedCell()
    {
        if (!_inputService.GetPointerPressedThisFrame())
        {
            return;
        }

        var pointer = new Vector3(_displayHandler.CursorToWorldPos(), 0f);
        var cell = _gridService.GetCellIdxAtPosition(pointer);
        // The pointer may give an index outside the board, so this lookup has to come before
        // GetWorldCell, which indexes the cell array directly.
        if (!_gridService.BlockedCellsToRemove.Contains(cell))
        {
            return;
        }

        var price = _gridService.BlockerRemovePrice;
        if (_moneyService.Mb >= price)
        {
            _moneyService.ChangeMb(-price, _mbChangedEv);
            _gridService.RemoveBlockedCell(cell);
            ref var ev = ref _blockerRemovedEv.Add();
            ev.Pos = _gridService.GetWorldCell(cell).Transform.Position;
            ev.CellIdx = cell;
            return;
        }

        var now = QorPlatform.Required.Time.ScaledTime;
        if (now - _lastNemEffectTime > NEM_EFFECT_DELAY)
        {
            _lastNemEffectTime = now;
            ref var effect = ref _addEffectCmd.Add();
            effect.Type = ConfigEffect.EType.NotEnoughMoney;
            effect.Position = pointer + _nemEffectOffset;
        }
    }
}
