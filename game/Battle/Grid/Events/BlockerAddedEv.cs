using Game.Shared.Values;
using Plix.Pools;

namespace Game.Battle.Grid.Events;

/// <summary>A cell became blocked.</summary>
public struct BlockerAddedEv : IPlixEntrySignal
{
    public Int2 CellIdx;
}
