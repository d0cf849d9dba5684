namespace Game.Configs.Providers;

/// <summary>Sets the base hit-point maximum.</summary>
public sealed class HpCompMod : CompMod
{
    public float Max;
}
