using Game.Shared.Values;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Drag.Events;

/// <summary>The dragged building's resolved pivot cell, with whether it fits or can merge there.</summary>
public struct DraggedPivotCellChangedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
    public Int2 Cell;
    public bool IsCanBePlaced;
    public bool IsOverlapSame;
}
