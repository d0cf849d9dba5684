using System.Numerics;
using Game.Shared.Comps;

namespace Game.Configs.Providers;

/// <summary>The rotation, all-zero (not the identity) and not synced until a system sets it.</summary>
public sealed class RotationCompPr : CompProvider<RotationComp, IGetter>
{
    protected override void ApplyInternal(RotationComp from, ref RotationComp to, IGetter? getter)
    {
    }

    protected override void ResetInternal(RotationComp from, ref RotationComp to) => to.Rot.SetValue(default(Quaternion), needSync: false);
}
