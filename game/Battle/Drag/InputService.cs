using Plix.Core.Services;

namespace Game.Battle.Drag;

/// <summary>Board input with a counter of blocks; the board ignores the pointer while any is held.</summary>
public sealed class InputService : PlixServiceBase
{
    private int _blockers;

    public void AddBlocker() => _blockers++;

    public void RemoveBlocker() => _blockers = Math.Max(0, _blockers - 1);

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
