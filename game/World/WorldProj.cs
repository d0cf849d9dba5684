/*
 * Wraps the single sprite of a projectile for the pool and the getter interfaces. WorldTemplates
 * calls Setup when it builds the instance, and reuse through WorldPool only toggles the object, so
 * the renderer reference stays the same.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Configs.Providers;
using Game.Shared.Helpers;

namespace Game.World;

/// <summary>A projectile's pooled scene view: one sprite.</summary>
public sealed class WorldProj : Component, IPoolable, IWorldProjGetter, ITransformGetter, ISpriteRendererGetter
{
    private SpriteRenderer _spriteRenderer = null!;

    public void Setup(SpriteRenderer spriteRenderer) => _spriteRenderer = spriteRenderer;

    public void Enable() => Owner.SetActiveSafe(true);

    public void Disable() => Owner.SetActiveSafe(false);

    public bool IsInPool { get; set; }

    WorldProj IWorldProjGetter.Get() => this;

    Transform ITransformGetter.Get() => Transform;

    SpriteRenderer ISpriteRendererGetter.Get() => _spriteRenderer;
}
