using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Drag.Events;

/// <summary>A dragged building was released; IsWasPlaced tells it was lifted from the grid.</summary>
public struct DragEndedEv : IPlixEntrySignal
{
    public PlixEnt DragEnt;
    public PlixEnt? UpgradeEnt;
    public bool IsCanBePlaced;
    public bool IsWasPlaced;
}
