using Plix.Core.Services;

namespace Game.Battle.Drag;

/// <summary>Whether a building is being dragged.</summary>
public sealed class DragService : PlixServiceBase
{
    public bool IsDragInProgress { get; set; }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
