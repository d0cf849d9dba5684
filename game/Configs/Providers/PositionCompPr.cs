using System.Numerics;
using Game.Shared.Comps;

namespace Game.Configs.Providers;

/// <summary>The world position, zero and not synced until a system sets it.</summary>
public sealed class PositionCompPr : CompProvider<PositionComp, IGetter>
{
    protected override void ApplyInternal(PositionComp from, ref PositionComp to, IGetter? getter)
    {
    }

    protected override void ResetInternal(PositionComp from, ref PositionComp to) => to.Pos.SetValue(Vector3.Zero, needSync: false);
}
