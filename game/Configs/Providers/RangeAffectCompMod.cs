namespace Game.Configs.Providers;

/// <summary>Sets the range aura's multiplier.</summary>
public sealed class RangeAffectCompMod : CompMod
{
    public float Mult;
}
