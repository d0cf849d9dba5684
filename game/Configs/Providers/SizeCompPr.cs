using System.Numerics;
using Game.Shared.Comps;

namespace Game.Configs.Providers;

/// <summary>The body: squared radius for distance tests, centre and top offsets from the position. Set once, when the entity is built.</summary>
public sealed class SizeCompPr : CompProvider<SizeComp, IGetter>
{
    public float SqrRadius;

    public Vector3 CenterOffset;

    public Vector3 TopOffset;

    protected override SizeComp Template => new() { SqrRadius = SqrRadius, CenterOffset = CenterOffset, TopOffset = TopOffset };

    protected override void ApplyInternal(SizeComp from, ref SizeComp to, IGetter? getter) => to = from;

    protected override void ResetInternal(SizeComp from, ref SizeComp to)
    {
    }
}
