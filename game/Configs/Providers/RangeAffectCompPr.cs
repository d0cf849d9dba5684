using Game.Combat;
using Game.Shared.Helpers;

namespace Game.Configs.Providers;

/// <summary>Range aura: the multiplier of lengths given to neighbours, and its squared-distance form.</summary>
public sealed class RangeAffectCompPr : CompProvider<RangeAffectComp, IGetter>
{
    public float Mult;

    protected override RangeAffectComp Template => new() { Mult = Mult, SqrMult = MathHelper.ConvertToSqrMult(Mult) };

    protected override void ApplyInternal(RangeAffectComp from, ref RangeAffectComp to, IGetter? getter) => to = from;

    protected override void ResetInternal(RangeAffectComp from, ref RangeAffectComp to)
    {
    }
}
