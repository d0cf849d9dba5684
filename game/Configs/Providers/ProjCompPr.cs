namespace Game.Configs.Providers;

/// <summary>The projectile's type and its hit effect (None for none).</summary>
public sealed class ProjCompPr : CompPr
{
    public ConfigProj.EType Type;

    public ConfigEffect.EType Effect;
}
