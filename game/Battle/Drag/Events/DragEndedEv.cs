using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Drag.Events;

/// <summary>A dragged building was released; the flags are the verdict at its resolved pivot.</summary>
public struct DragEndedEv : IPlixEntrySignal
{
    public PlixEnt DragEnt;
    public PlixEnt? UpgradeEnt;
    public bool IsCanBePlaced;

    /// <summary>The building was lifted from the grid rather than taken from the hand.</summary>
    public bool IsWasPlaced;
}
