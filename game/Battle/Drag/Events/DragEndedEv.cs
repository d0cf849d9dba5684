using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Drag.Events;

/// <summary>A dragged building was released; UpgradeEnt is the merge partner at the resolved pivot.</summary>
public struct DragEndedEv : IPlixEntrySignal
{
    public PlixEnt DragEnt;
    public PlixEnt? UpgradeEnt;
    public bool IsCanBePlaced;
    public bool IsWasPlaced;
}
