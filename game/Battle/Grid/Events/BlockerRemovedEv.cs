using System.Numerics;
using Game.Shared.Values;
using Plix.Pools;

namespace Game.Battle.Grid.Events;

/// <summary>A blocked cell was bought free; <see cref="Pos"/> is its scene object's world position.</summary>
public struct BlockerRemovedEv : IPlixEntrySignal
{
    public Vector3 Pos;
    public Int2 CellIdx;
}
