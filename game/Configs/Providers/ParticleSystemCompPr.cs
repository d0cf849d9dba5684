namespace Game.Configs.Providers;

/// <summary>The scene object's particle system.</summary>
public sealed class ParticleSystemCompPr : CompPr
{
}
