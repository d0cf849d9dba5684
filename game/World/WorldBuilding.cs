/*
 * Keeps the references to one building's scene parts and gives them out through narrow getter
 * interfaces, so a caller can ask for just the bar, animator or transform it needs. WorldTemplates
 * adds the component and calls Setup while it builds the object; until then the references are
 * null. After that WorldPool drives it, through Enable when it is handed out and Disable when it
 * is released.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Game.Configs.Providers;
using Game.Shared.Helpers;

namespace Game.World;

/// <summary>A building's pooled scene view: its sprite, animators, hand-scale transform and bars.</summary>
public class WorldBuilding : Component, IPoolable, ITransformGetter, ISpriteRendererGetter, IWorldBuildingGetter, IAnimatorGetter,
    IHpBarGetter, IProgressBarGetter, IBuildingAnimsGetter
{
    private SpriteRenderer _spriteRenderer = null!;
    private Animator _animator = null!;
    private Animator _affectAnim = null!;
    private Transform _handScaleTf = null!;
    private SpriteRenderer _hpBar = null!;
    private SpriteRenderer _progressBar = null!;

    public SpriteRenderer SpriteRenderer => _spriteRenderer;

    public void Setup(SpriteRenderer spriteRenderer, Animator animator, Animator affectAnim, Transform handScaleTf, SpriteRenderer hpBar,
        SpriteRenderer progressBar)
    {
        _spriteRenderer = spriteRenderer;
        _animator = animator;
        _affectAnim = affectAnim;
        _handScaleTf = handScaleTf;
        _hpBar = hpBar;
        _progressBar = progressBar;
    }

    public void Enable() => Owner.SetActiveSafe(true);

    public void Disable() => Owner.SetActiveSafe(false);

    public bool IsInPool { get; set; }

    /// <summary>
    /// Explicit implementation lets several getters named Get live side by side with different
    /// return types; callers reach them through the interface.
    /// </summary>
    Transform ITransformGetter.Get() => Transform;

    SpriteRenderer ISpriteRendererGetter.Get() => _spriteRenderer;

    WorldBuilding IWorldBuildingGetter.Get() => this;

    Animator IAnimatorGetter.Get() => _animator;

    SpriteRenderer IHpBarGetter.GetRenderer() => _hpBar;

    SpriteRenderer IProgressBarGetter.GetRenderer() => _progressBar;

    Animator IBuildingAnimsGetter.GetAffectAnim() => _affectAnim;

    Transform IBuildingAnimsGetter.GetHandScaleTf() => _handScaleTf;
}
