/*
 * Adds a sprite renderer to the effect view, stored by SetupSprite separately from the visuals'
 * transform that the inherited Setup takes.
 */
using Engine.Rendering;
using Game.Configs.Providers;

namespace Game.World;

/// <summary>An effect shown by a sprite.</summary>
public sealed class WorldSpriteEffect : WorldEffect, ISpriteRendererGetter
{
    private SpriteRenderer _spriteRenderer = null!;

    public void SetupSprite(SpriteRenderer spriteRenderer) => _spriteRenderer = spriteRenderer;

    SpriteRenderer ISpriteRendererGetter.Get() => _spriteRenderer;
}
