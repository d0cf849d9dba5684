using System.Numerics;

namespace Game.Configs.Providers;

/// <summary>The body: squared radius for distance tests, centre and top offsets from the position.</summary>
public sealed class SizeCompPr : CompPr
{
    public float SqrRadius;

    public Vector3 CenterOffset;

    public Vector3 TopOffset;
}
