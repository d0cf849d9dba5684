using Plix.Core.Services;

namespace Game.Battle.Drag;

/// <summary>Whether a building is being dragged.</summary>
public sealed class DragService : PlixServiceBase
{
    public bool IsDragInProgress { get; set; }

    public void SetDragInProgress(bool state) => IsDragInProgress = state;

    /// <summary>A location start forgets a drag in progress: the dragged building goes with the old board.</summary>
    public void Reset() => IsDragInProgress = false;

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
