using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Drag.Events;

/// <summary>A building was picked up.</summary>
public struct DragStartedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
