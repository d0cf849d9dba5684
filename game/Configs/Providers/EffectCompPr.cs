namespace Game.Configs.Providers;

/// <summary>The effect's type and seconds it lives.</summary>
public sealed class EffectCompPr : CompPr
{
    public ConfigEffect.EType Type;

    public float LifeTime;
}
