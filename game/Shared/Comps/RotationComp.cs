using System.Numerics;
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>The world rotation; the transform sync writes it to the scene when flagged.</summary>
public struct RotationComp : IPlixEntryComp
{
    public SyncValue<Quaternion> Rot;
}
