using Game.Combat;
using Game.Shared.Helpers;

namespace Game.Configs.Providers;

/// <summary>Sets the range aura's multiplier for a level, with its squared-distance form.</summary>
public sealed class RangeAffectCompMod : CompModifier<RangeAffectComp>
{
    public float Mult;

    protected override void ApplyInternal(ref RangeAffectComp comp)
    {
        comp.Mult = Mult;
        comp.SqrMult = MathHelper.ConvertToSqrMult(Mult);
    }
}
