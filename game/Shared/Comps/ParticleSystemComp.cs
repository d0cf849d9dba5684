using Engine.Particles;
using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>The particle emitter of the entity's scene object.</summary>
public struct ParticleSystemComp : IPlixEntryComp
{
    public ParticleEmitter Value;
}
