using Game.Combat;
using Plix.Entities;

namespace Game.Configs.Providers;

/// <summary>
/// Regeneration starts at rate 0 on every spawn; only mutators raise it. The stored rate is not read.
/// Reuse adds the component back when an aura's removal took it away, instead of stopping the frame.
/// </summary>
public sealed class HpRegenCompPr : CompProvider<HpRegenComp, IGetter>
{
    public float HpPercentPerSec;

    public override void Reset(PlixEcs ecs, PlixEnt ent)
    {
        ArgumentNullException.ThrowIfNull(ecs);
        ResetInternal(default, ref ecs.GetCompFull<HpRegenComp>().AddOrGet(ent));
    }

    protected override void ApplyInternal(HpRegenComp from, ref HpRegenComp to, IGetter? getter)
    {
    }

    protected override void ResetInternal(HpRegenComp from, ref HpRegenComp to) => to.HpPercentPerSec = 0f;
}
