/*
 * Adds a particle emitter to the effect view; SetupParticles stores it, and the inherited Setup
 * must still be called for the visuals' transform.
 */
using Engine.Particles;
using Game.Configs.Providers;

namespace Game.World;

/// <summary>An effect shown by a particle emitter.</summary>
public sealed class WorldParticleEffect : WorldEffect, IParticleSystemGetter
{
    private ParticleEmitter _particleSystem = null!;

    public void SetupParticles(ParticleEmitter particleSystem) => _particleSystem = particleSystem;

    ParticleEmitter IParticleSystemGetter.Get() => _particleSystem;
}
