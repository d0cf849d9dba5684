namespace Game.Configs.Providers;

/// <summary>Sets the progress aura's multiplier.</summary>
public sealed class ProgressAffectCompMod : CompMod
{
    public float Mult;
}
