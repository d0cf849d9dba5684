/*
 * Reads three kinds of request and serves them through AddEffect, which takes an object from
 * WorldEffects and pairs it with an entity. The pairing goes by instance id and is kept in
 * EffectsService, so a reused object finds the entity built for it the first time. The damage and
 * death handlers then write their own text, sprite or facing on the entity they get back.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Combat.Effects.Commands;
using Game.Configs;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Shared.Text;
using Game.Shell;
using Game.World;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Effects;

/// <summary>
/// Turns effect requests into pooled effects: the first use of an object builds its entity from the
/// configuration, a reuse resets it; either way the effect is tagged active and placed this frame.
/// </summary>
[PlixBefore(typeof(EffectsReleaseSystem))]
public sealed class EffectsAddSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixEcs _ecs = null!;
    private readonly IPlixCompFull<ActiveTagComp> _activeTags = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<TextComp> _texts = null!;
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly IPlixCompGet<EffectComp> _effects = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;
    private readonly IPlixSignalRead<AddEffectCmd> _addEffectCmd = null!;
    private readonly IPlixSignalRead<AddDmgAmountEffectCmd> _addDmgAmountEffectCmd = null!;
    private readonly IPlixSignalRead<AddUnitDeathEffectCmd> _addUnitDeathEffectCmd = null!;
    private readonly EffectsService _effectsService = null!;
    /// <summary>
    /// Filled on the first use of a type and then kept, so one template serves the later requests
    /// for it.
    /// </summary>
    private readonly Dictionary<ConfigEffect.EType, Template> _templates = [];
    private ConfigEffects _configEffects = null!;
    private WorldEffects _worldEffects = null!;
    private WorldTemplates _worldTemplates = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configEffects = ctx.Configs.ConfigEffects;
        _worldEffects = ctx.World.Effects;
        _worldTemplates = new WorldTemplates(ctx.World.Looks);
    }

    public void Run()
    {
        HandleAddEffects();
        HandleDmgAmountEffect();
        HandleUnitDeathEffect();
    }

    private void HandleAddEffects()
    {
        foreach (ref var cmd in _addEffectCmd)
        {
            AddEffect(cmd.Type, cmd.Position);
        }
    }

    private void HandleDmgAmountEffect()
    {
        // Written into the text's own buffer: a fight shows hundreds of amounts a frame, and stat multipliers
        // keep making new ones.
        if (_addDmgAmountEffectCmd.IsEmpty)
        {
            return;
        }

        // Allocated once, outside the loop, because stackalloc memory is freed only when the
        // method returns; inside the loop each amount would take more stack.
        Span<char> text = stackalloc char[NumbStrHelper.MaxChars];
        // Looked up once for the batch, which spares the loop the lookups that the shorter
        // AddEffect makes per call.
        var config = _configEffects.TypeToEffect[ConfigEffect.EType.DmgAmount];
        var template = GetTemplate(ConfigEffect.EType.DmgAmount, config);
        foreach (ref var cmd in _addDmgAmountEffectCmd)
        {
            var ent = AddEffect(ConfigEffect.EType.DmgAmount, config, template, cmd.Position);
            // Write returns the length it used, and the slice passes on just that part, so
            // characters left from a longer amount are not shown.
            _texts.Get(ent).Value.SetText(text[..NumbStrHelper.Write(cmd.Amount, false, 3, 2, text)]);
        }
    }

    private void HandleUnitDeathEffect()
    {
        foreach (ref var cmd in _addUnitDeathEffectCmd)
        {
            var ent = AddEffect(ConfigEffect.EType.Death, cmd.Position);
            // The look and the side are read from the unit's entity, which must still hold its
            // sprite and TargetComp at this point. They are written after AddEffect so that
            // building or resetting the entity cannot overwrite them.
            _spriteRenderers.Get(ent).Value.Sprite = _spriteRenderers.Get(cmd.Ent).Value.Sprite;

            // The death image faces the way the unit faced.
            _effects.Get(ent).VisualsTf.LocalScale = new Vector3(_targets.Get(cmd.Ent).Side, 1f, 1f);
        }
    }

    private PlixEnt AddEffect(ConfigEffect.EType type, Vector3 position)
    {
        var config = _configEffects.TypeToEffect[type];
        return AddEffect(type, config, GetTemplate(type, config), position);
    }

    private PlixEnt AddEffect(ConfigEffect.EType type, ConfigEffect config, Template template, Vector3 position)
    {
        var isCreated = _worldEffects.GetOrCreate(type, template, out var worldEffect);
        PlixEnt ent;
        if (isCreated)
        {
            ent = _ecs.CreateEnt();
            _effectsService.AddInstanceRef(worldEffect.Owner.InstanceId, ent);
            CompLists.Apply(_ecs, ent, config.Comps, worldEffect);
        }
        else
        {
            // Relies on the entry added when the object was created; dropping that entry while the
            // object can still be reused would break this lookup.
            ent = _effectsService.InstanceIdToEffectEnt[worldEffect.Owner.InstanceId];
            CompLists.Reset(_ecs, ent, config.Comps);
        }

        // Done for new and reused entities alike, and after Apply or Reset, so the requested
        // position replaces whatever those left.
        _activeTags.AddOrGet(ent);
        _positions.Get(ent).Pos.SetValue(position, true);
        return ent;
    }

    private Template GetTemplate(ConfigEffect.EType type, ConfigEffect config)
    {
        if (!_templates.TryGetValue(type, out var template))
        {
            _templates[type] = template = _worldTemplates.Effect(type, config);
        }

        return template;
    }
}
