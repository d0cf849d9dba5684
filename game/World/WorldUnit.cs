/*
 * Gives other code one unit's scene parts through narrow getter interfaces, so a caller can depend
 * on just the part it needs. Setup must run before the getters are used, since the fields hold
 * null until then. Enable and Disable switch the owning scene object on and off and leave those
 * references in place, so a reused view needs no second Setup.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Game.Configs.Providers;
using Game.Shared.Helpers;

namespace Game.World;

/// <summary>A unit's pooled scene view: its animator, sprite, visuals transform and hit-point bar.</summary>
public sealed class WorldUnit : Component, IPoolable, ITransformGetter, IWorldUnitGetter, IAnimatorGetter, ISpriteRendererGetter,
    IUnitAnimsGetter, IHpBarGetter
{
    private Animator _animator = null!;
    private SpriteRenderer _spriteRenderer = null!;
    private Transform _visuals = null!;
    private SpriteRenderer _hpBar = null!;

    public void Setup(Animator animator, SpriteRenderer spriteRenderer, Transform visuals, SpriteRenderer hpBar)
    {
        _animator = animator;
        _spriteRenderer = spriteRenderer;
        _visuals = visuals;
        _hpBar = hpBar;
    }

    public void Enable() => Owner.SetActiveSafe(true);

    public void Disable() => Owner.SetActiveSafe(false);

    public bool IsInPool { get; set; }

    /// <summary>
    /// Explicit implementations let several parameterless Get methods differ only in return type;
    /// callers must go through the interface.
    /// </summary>
    Transform ITransformGetter.Get() => Transform;

    WorldUnit IWorldUnitGetter.Get() => this;

    Animator IAnimatorGetter.Get() => _animator;

    SpriteRenderer ISpriteRendererGetter.Get() => _spriteRenderer;

    Transform IUnitAnimsGetter.GetVisualsTf() => _visuals;

    SpriteRenderer IHpBarGetter.GetRenderer() => _hpBar;
}
