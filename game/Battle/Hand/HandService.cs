using System.Numerics;
using Engine.Ui;
using Game.Battle.Hand.Events;
using Game.Configs;
using Game.Shell;
using Game.World;
using Plix.Core.Services;
using Plix.Pools;

namespace Game.Battle.Hand;

/// <summary>The hand's free slots, its area and the sell area, and the blocks on dragging, returning and selling.</summary>
public sealed class HandService : PlixServiceBase
{
    private readonly Stack<WorldHand.Slot> _freeSlots = new();
    private (float Min, float Max) _handXMinMax;
    private (float Min, float Max) _handYMinMax;
    private (float Min, float Max) _sellXMinMax;
    private (float Min, float Max) _sellYMinMax;
    private int _revertBlockers;
    private int _sellBlockers;
    private int _dragFromHandBlockers;

    public float RerollDiscount { get; set; }

    /// <summary>Stores the discount clamped to [0, 1] and announces it next frame.</summary>
    public void SetRerollDiscount(float percent, IPlixNfSignalWrite<RerollDiscountChangedEv> writer)
    {
        RerollDiscount = Math.Clamp(percent, 0f, 1f);
        writer.AddNf();
    }

    public bool IsDragFromHandPossible => _dragFromHandBlockers == 0;

    public void AddFreeSlot(WorldHand.Slot slot) => _freeSlots.Push(slot);

    public bool IsRevertToHandPossible(Vector3 pos) =>
        _freeSlots.Count > 0 && _revertBlockers <= 0 && IsInside(pos, _handXMinMax, _handYMinMax);

    public bool IsSellPossible(Vector3 pos, ConfigBuilding.EType type) =>
        type != ConfigBuilding.EType.Main && _sellBlockers <= 0 && IsInside(pos, _sellXMinMax, _sellYMinMax);

    public bool IsInteractWithHand(Vector3 pos, ConfigBuilding.EType type) => IsRevertToHandPossible(pos) || IsSellPossible(pos, type);

    public void AddSellBlocker() => _sellBlockers++;

    public void AddRevertBlocker() => _revertBlockers++;

    public void AddDragFromHandBlocker() => _dragFromHandBlockers++;

    /// <summary>The sell area: the button's rectangle in world units around its world position.</summary>
    public void UpdateSellBtnTf(RectTransform rect, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var p = rect.Position;
        var size = rect.Rect.Size;
        var scale = rect.LocalScale;
        var halfWidth = size.X * 0.5f / (pixelsPerUnit * 100f) * scale.X;
        var halfHeight = size.Y * 0.5f / (pixelsPerUnit * 100f) * scale.Y;
        _sellXMinMax = (p.X - halfWidth, p.X + halfWidth);
        _sellYMinMax = (p.Y - halfHeight, p.Y + halfHeight);
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        var worldHand = ((ICtxForServices)initData).World.Hand;
        var centre = worldHand.Content.Position;
        var half = worldHand.Size / 2f;
        _handXMinMax = (centre.X - half.X, centre.X + half.X);
        _handYMinMax = (centre.Y - half.Y, centre.Y + half.Y);
    }

    private static bool IsInside(Vector3 pos, (float Min, float Max) x, (float Min, float Max) y) =>
        x.Min < pos.X && pos.X < x.Max && y.Min < pos.Y && pos.Y < y.Max;
}
