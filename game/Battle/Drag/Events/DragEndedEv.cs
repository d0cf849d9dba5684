using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Drag.Events;

/// <summary>A dragged building was let go; UpgradeEnt is the merge partner under it, if any.</summary>
public struct DragEndedEv : IPlixEntrySignal
{
    public PlixEnt DragEnt;
    public PlixEnt? UpgradeEnt;
    public bool IsCanBePlaced;
    public bool IsWasPlaced;
}
