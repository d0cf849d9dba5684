/*
 * Drives unit animators and sprites from components and combat signals. Run first sets animation
 * speeds for added or changed units and restores the visuals of released ones, then updates
 * walking, attacking and facing for active units, and last plays shot, damage and show effects.
 * Speeds are pushed only on UnitAddedEv or UpdateUnitAnimsCmd, while walk, melee attack and facing
 * are written every frame. Init must come first, because it caches the parameter hashes and the
 * clock that the handlers share.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Combat.Attack.Events;
using Game.Combat.Hp.Events;
using Game.Combat.Units.Events;
using Game.Combat.UnitsAnim.Commands;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;

namespace Game.Combat.UnitsAnim;

/// <summary>
/// Keeps each unit's animator, flash layer and visuals in step with its state: walk, attack, facing, animation
/// speeds, a white flash on a hit and a smooth flip when it turns.
/// </summary>
public sealed class UnitsAnimSystem : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>
    /// The active tag keeps resting pooled units out of this filter and the next, so their visuals
    /// are not updated each frame.
    /// </summary>
    private readonly PlixFilter<UnitComp, ActiveTagComp> _unitsFilter = null!;
    private readonly PlixFilter<UnitAnimsComp, ActiveTagComp> _unitAnimsFilter = null!;
    private readonly IPlixCompGet<AnimatorComp> _animators = null!;
    private readonly IPlixCompGet<FollowComp> _follows = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly IPlixCompGet<MeleeAttackComp> _meleeAttacks = null!;
    private readonly IPlixCompGet<UnitComp> _units = null!;
    private readonly IPlixCompGet<UnitAnimsComp> _unitAnims = null!;
    private readonly IPlixCompGet<MovementComp> _movements = null!;
    private readonly IPlixSignalRead<UnitAddedEv> _unitAddedEv = null!;
    private readonly IPlixSignalRead<UnitReleasedEv> _unitReleasedEv = null!;
    private readonly IPlixSignalRead<DmgDealtEv> _dmgDealtEv = null!;
    private readonly IPlixSignalRead<RangeAttackEv> _rangeAttackEv = null!;
    private readonly IPlixSignalRead<UpdateUnitAnimsCmd> _updateUnitAnimsCmd = null!;
    private ConfigUnits _configUnits = null!;
    private Engine.Timing.Time _time = null!;
    /// <summary>
    /// Animator parameter hashes, worked out once from the configured names so that the frame loop
    /// does no string hashing.
    /// </summary>
    private int _animWalkVarCache;
    private int _animWalkDirVarCache;
    private int _animWalkSpeedVarCache;
    private int _animAttackVarCache;
    private int _animAttackSpeedVarCache;
    private int _animShowVarCache;

    public void Init(IPlixSystemsInitData initData)
    {
        _configUnits = ((ICtxForSystems)initData).Configs.Units;
        _time = QorPlatform.Required.Time;
        InitAnims();
    }

    public void Run()
    {
        HandleInitAnims();
        HandleUpdateAnim();
        HandleResetAnims();
        HandleAnims();
        HandleRangeAttackAnim();
        HandleDmgAnim();
        HandleShowAnim();
    }

    private void InitAnims()
    {
        _animWalkVarCache = Animator.StringToHash(_configUnits.AnimWalkVar);
        _animWalkDirVarCache = Animator.StringToHash(_configUnits.AnimWalkDirVar);
        _animWalkSpeedVarCache = Animator.StringToHash(_configUnits.AnimWalkSpeedVar);
        _animAttackVarCache = Animator.StringToHash(_configUnits.AnimAttackVar);
        _animAttackSpeedVarCache = Animator.StringToHash(_configUnits.AnimAttackSpeedVar);
        _animShowVarCache = Animator.StringToHash(_configUnits.AnimShowVar);
    }

    private void HandleInitAnims()
    {
        // Reused units come through here too, so speeds are set anew each time a unit enters play.
        foreach (ref var ev in _unitAddedEv)
        {
            UpdateAnims(ev.Ent);
        }
    }

    private void HandleUpdateAnim()
    {
        foreach (ref var cmd in _updateUnitAnimsCmd)
        {
            UpdateAnims(cmd.Ent);
        }
    }

    /// <summary>
    /// Returns a released unit's visuals to their resting state. The unit has lost its active tag,
    /// so the frame loops no longer touch it, and a half-finished flip or flash would otherwise
    /// still be there when the view is reused.
    /// </summary>
    private void HandleResetAnims()
    {
        foreach (ref var ev in _unitReleasedEv)
        {
            var renderer = _spriteRenderers.Get(ev.Ent).Value;
            var tf = renderer.Transform;
            tf.LocalScale = Vector3.One;
            tf.Rotation = Quaternion.Identity;
            tf.LocalPosition = Vector3.Zero;
            // Zero alpha hides the white flash layer.
            renderer.Color = Color.White.WithAlpha(0f);
            ref var anims = ref _unitAnims.Get(ev.Ent);
            anims.VisualsTf.LocalScale = Vector3.One;
            // Zero means no flash is running, so HandleDmgAnim will not resume the old one after
            // reuse.
            anims.DmgAnimProgress = 0f;
        }
    }

    private void HandleAnims()
    {
        // The largest change of the X scale in this frame. Scaling by frame time makes the flip
        // last equally long at any frame rate.
        var flipStep = _configUnits.AnimFlipSpeed * _time.DeltaTime;

        // Every unit every frame: read without interface calls.
        var animators = new PlixCompReader<AnimatorComp>(_animators);
        var follows = new PlixCompReader<FollowComp>(_follows);
        var movements = new PlixCompReader<MovementComp>(_movements);
        var meleeAttacks = new PlixCompReader<MeleeAttackComp>(_meleeAttacks);
        var targets = new PlixCompReader<TargetComp>(_targets);
        var unitAnims = new PlixCompReader<UnitAnimsComp>(_unitAnims);
        foreach (var ent in _unitsFilter)
        {
            var animator = animators.Get(ent).Value;
            // A unit walks only while its target is still out of reach and it is not at the
            // location's edge.
            animator.SetBool(_animWalkVarCache, !follows.Get(ent).IsTargetReached && !movements.Get(ent).IsLocEdge);
            // Units without a melee component are skipped here; HandleRangeAttackAnim fires the
            // same animator parameter as a trigger.
            if (meleeAttacks.Has(ent))
            {
                animator.SetBool(_animAttackVarCache, meleeAttacks.Get(ent).IsAttackInProgress);
            }

            var side = targets.Get(ent).Side;
            animator.SetInteger(_animWalkDirVarCache, side);
            var visualsTf = unitAnims.Get(ent).VisualsTf;
            var scale = visualsTf.LocalScale;
            // The cast cuts toward zero, so a partly flipped scale never equals a side of 1 or -1.
            // With side 1, scale -1 and step 0.25, X goes to -0.75, which casts to 0, and keeps
            // moving until it is 1 after eight frames; then the writes stop.
            if (side != (int)scale.X)
            {
                visualsTf.LocalScale = scale with { X = scale.X.MoveTowardExt(side, flipStep) };
            }
        }
    }

    private void HandleRangeAttackAnim()
    {
        foreach (ref var ev in _rangeAttackEv)
        {
            // A shot can come from an entity that is not a unit, and such a shooter is passed
            // over.
            if (_units.Has(ev.From))
            {
                _animators.Get(ev.From).Value.SetTrigger(_animAttackVarCache);
            }
        }
    }

    /// <summary>
    /// Starts a flash for each unit hit in this frame, then advances every running flash of the
    /// active units. Starting comes first, so a hit is already visible in the frame it lands.
    /// </summary>
    private void HandleDmgAnim()
    {
        var dt = _time.DeltaTime;
        foreach (ref var ev in _dmgDealtEv)
        {
            if (_units.Has(ev.Ent))
            {
                // A small positive value starts the flash; a hit during a flash starts it again.
                _unitAnims.Get(ev.Ent).DmgAnimProgress = dt;
            }
        }

        foreach (var ent in _unitAnimsFilter)
        {
            ref var anims = ref _unitAnims.Get(ent);
            var p = anims.DmgAnimProgress;
            if (p <= 0f)
            {
                continue;
            }

            // Drawn from the progress before it advances, so the starting value and the final 1
            // each get a frame.
            _spriteRenderers.Get(ent).Value.Color = Color.White.WithAlpha(MathHelper.TriangleWave(p) * _configUnits.AnimDmgStrength);
            // The clamp to 1 makes the flash end on exactly 1 before it drops to 0. With a frame
            // time of 0.1 and a speed of 4, progress runs 0.1, 0.5, 0.9, 1, 0.
            anims.DmgAnimProgress = p >= 1f ? 0f : Math.Min(1f, Math.Max(0f, p + (dt * _configUnits.AnimDmgSpeed)));
        }
    }

    private void HandleShowAnim()
    {
        // Second pass over the events HandleInitAnims has read; reading does not use them up.
        foreach (ref var ev in _unitAddedEv)
        {
            _animators.Get(ev.Ent).Value.SetTrigger(_animShowVarCache);
        }
    }

    /// <summary>
    /// Pushes attack and walk speed to the animator. Nothing polls these values, so code that
    /// changes a unit's speeds has to send UpdateUnitAnimsCmd.
    /// </summary>
    private void UpdateAnims(PlixEnt ent)
    {
        var animator = _animators.Get(ent).Value;
        if (_meleeAttacks.Has(ent))
        {
            ref var melee = ref _meleeAttacks.Get(ent);
            // One attack cycle is pause plus duration, and the speed is cycles per unit of time: a
            // pause of 0.3 and a duration of 0.2 give 2.
            animator.SetFloat(_animAttackSpeedVarCache, 1f / (melee.Pause + melee.Duration));
        }

        animator.SetFloat(_animWalkSpeedVarCache, _movements.Get(ent).Speed.ValueWithMult);
    }
}
