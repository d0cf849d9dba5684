/*
 * Base of the pooled effect views: WorldTemplates calls Setup on each new instance, and WorldPool
 * then enables and disables the whole object.
 */
using Engine.Scenes;
using Game.Configs.Providers;
using Game.Shared.Helpers;

namespace Game.World;

/// <summary>An effect's pooled scene view; the kinds below add what they show.</summary>
public class WorldEffect : Component, IPoolable, ITransformGetter, IEffectGetter
{
    private Transform _visualsTf = null!;

    /// <summary>
    /// A text effect passes its own root here, the other kinds a child object.
    /// </summary>
    public void Setup(Transform visualsTf) => _visualsTf = visualsTf;

    public void Enable() => Owner.SetActiveSafe(true);

    public void Disable() => Owner.SetActiveSafe(false);

    public bool IsInPool { get; set; }

    Transform ITransformGetter.Get() => Transform;

    WorldEffect IEffectGetter.GetEffect() => this;

    Transform IEffectGetter.GetVisualsTf() => _visualsTf;
}
