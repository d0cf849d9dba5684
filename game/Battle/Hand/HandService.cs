using System.Numerics;
using Engine.Ui;
using Game.Battle.Hand.Events;
using Game.Configs;
using Game.Rewards;
using Game.Shell;
using Game.World;
using Plix.Core.Services;
using Plix.Pools;
using Qor.Ui.Display;

namespace Game.Battle.Hand;

/// <summary>The hand's numbers: slot count, reroll and sell prices, the hand and sell areas, blocker counters and free slots.</summary>
public sealed class HandService : PlixServiceBase
{
    private const int OverrideSlotsMin = 1;
    private const int OverrideSlotsMax = 3;

    private WorldHand _worldHand = null!;
    private QorDisplayHandler? _displayHandler;
    private PlixServiceLazy<MoneyService> _moneyService = null!;
    private ConfigHand _configHand = null!;
    private int _overrideSlotsCount = -1;
    private Stack<WorldHand.Slot> _freeSlots = null!;
    private (float Min, float Max) _handXMinMax;
    private (float Min, float Max) _handYMinMax;
    private (float Min, float Max) _sellXMinMax;
    private (float Min, float Max) _sellYMinMax;
    private int _revertBlockers;
    private int _rerollBlockers;
    private int _sellBlockers;
    private int _dragFromHandBlockers;

    public bool IsMainBuildingInHand { get; set; }

    /// <summary>Between 0 and 1.</summary>
    public float RerollDiscount { get; set; }

    /// <summary>Paid rerolls in this location.</summary>
    public int RerollsCount { get; set; }

    public int SlotsCount => _overrideSlotsCount > 0 ? _overrideSlotsCount : _worldHand.Slots.Count;

    public float RerollPrice =>
        MathF.Round((1f - RerollDiscount) * (_configHand.RerollPrice + (_configHand.RerollPriceProgression * RerollsCount)), MidpointRounding.ToEven);

    public bool IsEnoughMoneyForReroll => _moneyService.Get.Mb >= RerollPrice;

    public bool IsRerollPossible => _rerollBlockers == 0;

    public bool IsDragFromHandPossible => _dragFromHandBlockers == 0;

    public static bool IsTypeSellPossible(ConfigBuilding.EType type) => type != ConfigBuilding.EType.Main;

    /// <summary>The price a building of this size and level sells for: at least 1.</summary>
    public float SellPrice(int lvl, int cellsCount) =>
        MathF.Max(1f, MathF.Round(
            (_configHand.SellPricePerCell + (_configHand.SellPricePerCell * _configHand.LvlPriceMult * (lvl - 1))) * cellsCount,
            MidpointRounding.ToEven));

    public void SetOverrideSlotsCount(int count) => _overrideSlotsCount = Math.Clamp(count, OverrideSlotsMin, OverrideSlotsMax);

    public void RemoveOverrideSlotsCount() => _overrideSlotsCount = -1;

    public void SetIsMainBuildingInHand(bool isInHand) => IsMainBuildingInHand = isInHand;

    public void AddFreeSlot(WorldHand.Slot slot) => _freeSlots.Push(slot);

    public bool TryPopFreeSlot(out WorldHand.Slot slot) => _freeSlots.TryPop(out slot!);

    public bool IsRevertToHandPossible(Vector3 pos) =>
        _freeSlots.Count > 0 && _revertBlockers <= 0 && IsInside(pos, _handXMinMax, _handYMinMax);

    public bool IsSellPossible(Vector3 pos, ConfigBuilding.EType type) =>
        IsTypeSellPossible(type) && _sellBlockers <= 0 && IsInside(pos, _sellXMinMax, _sellYMinMax);

    public bool IsInteractWithHand(Vector3 pos, ConfigBuilding.EType type) => IsRevertToHandPossible(pos) || IsSellPossible(pos, type);

    public void SetRerollDiscount(float percent, IPlixNfSignalWrite<RerollDiscountChangedEv> rerollDiscountChangedEv)
    {
        RerollDiscount = Math.Clamp(percent, 0f, 1f);
        rerollDiscountChangedEv.AddNf();
    }

    public void AddReroll() => RerollsCount++;

    public void AddSellBlocker() => _sellBlockers++;

    public void RmSellBlocker() => _sellBlockers = Lowered(_sellBlockers);

    public void AddRerollBlocker() => _rerollBlockers++;

    public void RmRerollBlocker() => _rerollBlockers = Lowered(_rerollBlockers);

    public void AddRevertBlocker() => _revertBlockers++;

    public void RmRevertBlocker() => _revertBlockers = Lowered(_revertBlockers);

    public void AddDragFromHandBlocker() => _dragFromHandBlockers++;

    public void RmDragFromHandBlocker() => _dragFromHandBlockers = Lowered(_dragFromHandBlockers);

    /// <summary>
    /// The sell area is the sell button's screen rectangle taken into the world through the board camera, so it
    /// holds for any canvas scale; without a display handler (headless) the area stays as it is.
    /// </summary>
    public void UpdateSellBtnTf(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (_displayHandler is null)
        {
            return;
        }

        var screen = rect.WorldRect;
        SetSellArea(_displayHandler.ScreenPosToWorldPos(screen.Min), _displayHandler.ScreenPosToWorldPos(screen.Max));
    }

    /// <summary>The world rectangle in which a dragged building is sold; corners in any order.</summary>
    public void SetSellArea(Vector2 a, Vector2 b)
    {
        _sellXMinMax = (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
        _sellYMinMax = (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
    }

    /// <summary>Counters back to the start of a location; the free slots come back through the hand's clear.</summary>
    public void Reset()
    {
        IsMainBuildingInHand = false;
        RerollsCount = 0;
        _rerollBlockers = 0;
        _sellBlockers = 0;
        _dragFromHandBlockers = 0;
        _revertBlockers = 0;
        RerollDiscount = 0f;
        _overrideSlotsCount = -1;
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        var ctx = (ICtxForServices)initData;
        _worldHand = ctx.World.Hand;
        _displayHandler = ctx.DisplayHandler;
        _moneyService = services.GetLazy<MoneyService>();
        _configHand = ctx.Configs.Hand;
        _freeSlots = new Stack<WorldHand.Slot>();
        InitHandSize();
    }

    private static int Lowered(int counter) => Math.Max(0, counter - 1);

    private static bool IsInside(Vector3 pos, (float Min, float Max) x, (float Min, float Max) y) =>
        x.Min < pos.X && pos.X < x.Max && y.Min < pos.Y && pos.Y < y.Max;

    private void InitHandSize()
    {
        var centre = _worldHand.Content.Position;
        var half = _worldHand.Size / 2f;
        _handXMinMax = (centre.X - half.X, centre.X + half.X);
        _handYMinMax = (centre.Y - half.Y, centre.Y + half.Y);
    }
}
