using System.Numerics;
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>The world position; the transform sync writes it to the scene when flagged.</summary>
public struct PositionComp : IPlixEntryComp
{
    public SyncValue<Vector3> Pos;
}
