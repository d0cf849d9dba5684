/*
 * Hands the scene object's particle emitter to the component. The getter must not be null when
 * applying, and a reset leaves the reference in place.
 */
using Game.Shared.Comps;

namespace Game.Configs.Providers;

/// <summary>The scene object's particle emitter.</summary>
public sealed class ParticleSystemCompPr : CompProvider<ParticleSystemComp, IParticleSystemGetter>
{
    protected override void ApplyInternal(ParticleSystemComp from, ref ParticleSystemComp to, IParticleSystemGetter? getter) => to.Value = getter!.Get();

    protected override void ResetInternal(ParticleSystemComp from, ref ParticleSystemComp to)
    {
    }
}
