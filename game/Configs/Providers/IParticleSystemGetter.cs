using Engine.Particles;

namespace Game.Configs.Providers;

/// <summary>Hands out the particle emitter.</summary>
public interface IParticleSystemGetter : IGetter
{
    ParticleEmitter Get();
}
