namespace Game.Configs.Providers;

/// <summary>Progress aura: the multiplier given to neighbours.</summary>
public sealed class ProgressAffectCompPr : CompPr
{
    public float Mult;
}
