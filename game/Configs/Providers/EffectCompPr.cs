using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The effect's type and seconds it lives, with its scene object; each use starts its clock at 0.</summary>
public sealed class EffectCompPr : CompProvider<EffectComp, IEffectGetter>
{
    public ConfigEffect.EType Type;

    public float LifeTime;

    protected override EffectComp Template => new() { Type = Type, LifeTime = LifeTime };

    protected override void ApplyInternal(EffectComp from, ref EffectComp to, IEffectGetter? getter)
    {
        to.Type = from.Type;
        to.LifeTime = from.LifeTime;
        to.VisualsTf = getter!.GetVisualsTf();
        to.WorldEffect = getter.GetEffect();
    }

    protected override void ResetInternal(EffectComp from, ref EffectComp to) => to.Time = 0f;
}
