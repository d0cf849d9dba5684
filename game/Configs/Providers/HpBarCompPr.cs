using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The hit-point bar renderer; every spawn starts with a full bar and a slow trail.</summary>
public sealed class HpBarCompPr : CompProvider<HpBarComp, IHpBarGetter>
{
    protected override void ApplyInternal(HpBarComp from, ref HpBarComp to, IHpBarGetter? getter) => to.Renderer = getter!.GetRenderer();

    protected override void ResetInternal(HpBarComp from, ref HpBarComp to)
    {
        to.DiffSpeed = 1f;
        to.PrevHp = -1f;
        to.HpProgress = 1f;
    }
}
