/*
 * Tracks the slot count and a separate counter per hand action, so overlapping blocks on one
 * action last until each Add call has been matched by its Rm call.
 */
using Game.Shell;
using Game.World;
using Plix.Core.Services;

namespace Game.Battle.Hand;

/// <summary>The hand's slot count and its blocker counters; a counter above 0 forbids its action and never goes below 0.</summary>
public sealed class HandService : PlixServiceBase
{
    private WorldHand _worldHand = null!;
    /// <summary>
    /// -1 means no override. SetOverrideSlotsCount clamps to 1 to 3, so passing 0 forces one slot
    /// rather than turning the override off.
    /// </summary>
    private int _overrideSlotsCount = -1;
    private int _revertBlockers;
    private int _rerollBlockers;
    private int _sellBlockers;
    private int _dragFromHandBlockers;

    public int SlotsCount => _overrideSlotsCount > 0 ? _overrideSlotsCount : _worldHand.Slots.Count;

    public bool IsRerollPossible => _rerollBlockers == 0;

    public bool IsDragFromHandPossible => _dragFromHandBlockers == 0;

    public void SetOverrideSlotsCount(int count) => _overrideSlotsCount = Math.Clamp(count, 1, 3);

    public void AddSellBlocker() => _sellBlockers++;

    /// <summary>
    /// The floor absorbs a surplus call: at 0 the counter stays 0 and the next Add gives 1. Without
    /// it the counter would reach -1 and that Add would only bring it back to 0, blocking nothing.
    /// </summary>
    public void RmSellBlocker() => _sellBlockers = Math.Max(0, _sellBlockers - 1);

    public void AddRerollBlocker() => _rerollBlockers++;

    public void RmRerollBlocker() => _rerollBlockers = Math.Max(0, _rerollBlockers - 1);

    public void AddRevertBlocker() => _revertBlockers++;

    public void RmRevertBlocker() => _revertBlockers = Math.Max(0, _revertBlockers - 1);

    public void AddDragFromHandBlocker() => _dragFromHandBlockers++;

    public void RmDragFromHandBlocker() => _dragFromHandBlockers = Math.Max(0, _dragFromHandBlockers - 1);

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
        _worldHand = ((ICtxForServices)initData).World.Hand;
}
