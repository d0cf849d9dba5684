namespace Game.Configs.Providers;

/// <summary>Range aura: the multiplier of lengths given to neighbours.</summary>
public sealed class RangeAffectCompPr : CompPr
{
    public float Mult;
}
