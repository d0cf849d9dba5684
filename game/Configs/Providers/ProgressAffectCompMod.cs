using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Sets the progress aura's multiplier for a level.</summary>
public sealed class ProgressAffectCompMod : CompModifier<ProgressAffectComp>
{
    public float Mult;

    protected override void ApplyInternal(ref ProgressAffectComp comp) => comp.Mult = Mult;
}
