using System.Numerics;
using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>The body: squared radius for distance tests, offsets of its centre and top from the position.</summary>
public struct SizeComp : IPlixEntryComp
{
    public float SqrRadius;

    public Vector3 CenterOffset;

    public Vector3 TopOffset;
}
