using System.Runtime.CompilerServices;
using Game.Combat.Effects.Commands;
using Game.Shared.Comps;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;

namespace Game.Combat.Effects;

/// <summary>Gives effects back to the pool when their game-time lifetime is over or when asked; a location reset destroys them all.</summary>
public sealed class EffectsReleaseSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixEcs _ecs = null!;
    private readonly PlixFilter<EffectComp, ActiveTagComp> _activeEffectsFilter = null!;
    private readonly PlixFilter<EffectComp> _effectsFilter = null!;
    private readonly IPlixCompGet<EffectComp> _effects = null!;
    private readonly IPlixCompGet<ActiveTagComp> _activeTags = null!;
    private readonly IPlixSignalRead<ReleaseEffectCmd> _releaseEffectCmd = null!;
    private readonly IPlixSignalRead<ReleaseEffectsCmd> _releaseEffectsCmd = null!;
    private readonly IPlixSignalRead<ClearEffectsPoolCmd> _clearEffectsPoolCmd = null!;
    private readonly EffectsService _effectsService = null!;
    private readonly List<PlixEnt> _toDestroy = [];
    private WorldEffects _worldEffects = null!;
    private Engine.Timing.Time _time = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        _worldEffects = ((ICtxForSystems)initData).World.Effects;
        _time = QorPlatform.Required.Time;
    }

    public void Run()
    {
        HandleLifeTime();
        HandleReleaseEffects();
        HandleClearPool();
    }

    private void HandleLifeTime()
    {
        var dt = _time.DeltaTime;

        // A long fight keeps tens of thousands of effects alive, so the step walks the records in memory order and
        // looks for the entity and its activity only once a lifetime is up. Effects back in the pool age as well:
        // nothing reads their time, and it starts again from 0 when the object is used next.
        var effects = new PlixCompRecords<EffectComp>(_effects);
        var activeTags = new PlixCompReader<ActiveTagComp>(_activeTags);
        for (var slot = 0; slot < effects.Count; slot++)
        {
            ref var effect = ref effects[slot];
            effect.Time += dt;
            if (effect.LifeTime <= effect.Time && effects.TryGetOwner(slot, out var ent) && activeTags.Has(ent))
            {
                ReleaseEffect(ent);
            }
        }
    }

    private void HandleReleaseEffects()
    {
        foreach (ref var cmd in _releaseEffectCmd)
        {
            if (_activeTags.Has(cmd.Ent))
            {
                ReleaseEffect(cmd.Ent);
            }
        }

        if (_releaseEffectsCmd.IsEmpty)
        {
            return;
        }

        foreach (var ent in _activeEffectsFilter)
        {
            ReleaseEffect(ent);
        }
    }

    private void HandleClearPool()
    {
        if (_clearEffectsPoolCmd.IsEmpty)
        {
            return;
        }

        foreach (var ent in _effectsFilter)
        {
            _toDestroy.Add(ent);
        }

        foreach (var ent in _toDestroy)
        {
            _ecs.DestroyEnt(ent);
        }

        _toDestroy.Clear();
        _effectsService.RemoveAllInstanceRefs();
        _worldEffects.Clear();
    }

    // Out of line: inlined into the lifetime walk, it would crowd the walk's values out of registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ReleaseEffect(PlixEnt ent)
    {
        ref var effect = ref _effects.Get(ent);
        _worldEffects.Release(effect.Type, effect.WorldEffect);
        _activeTags.Remove(ent);
    }
}
