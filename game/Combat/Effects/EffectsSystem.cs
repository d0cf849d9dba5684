/*
 * Each frame Run goes through six handlers, one per kind of battle event, and turns the events
 * into effect commands; nothing is spawned here. Damage numbers and unit deaths have command types
 * of their own, while merges, crashes, projectile hits and removed blockers share AddEffect. Most
 * events name only an entity, so its position is looked up in its components, which must still
 * exist when Run gets to the event. The only state kept between frames is the spread range that
 * Init copies from the configs, so Init has to come before the first Run.
 */
using System.Numerics;
using Game.Battle.Buildings.Events;
using Game.Battle.Grid.Events;
using Game.Combat.Effects.Commands;
using Game.Combat.Hp.Events;
using Game.Combat.Proj.Events;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;

namespace Game.Combat.Effects;

/// <summary>Turns battle events into effect requests: damage numbers, merges, crashes, hits, deaths and bought blockers.</summary>
public sealed class EffectsSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<SizeComp> _sizes = null!;
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly IPlixCompGet<ProjComp> _projs = null!;
    private readonly IPlixSignalRead<DmgDealtEv> _dmgDealtEv = null!;
    private readonly IPlixNfSignalRead<BuildingLvlUpEv> _buildingLvlUpEv = null!;
    private readonly IPlixSignalRead<BuildingCrashedEv> _buildingCrashedEv = null!;
    private readonly IPlixSignalRead<ProjHitEv> _projHitEv = null!;
    private readonly IPlixSignalRead<UnitReleasedEv> _unitReleasedEv = null!;
    private readonly IPlixSignalRead<BlockerRemovedEv> _blockerRemovedEv = null!;
    private readonly IPlixSignalWrite<AddEffectCmd> _addEffectCmd = null!;
    private readonly IPlixSignalWrite<AddDmgAmountEffectCmd> _addDmgAmountEffectCmd = null!;
    private readonly IPlixSignalWrite<AddUnitDeathEffectCmd> _addUnitDeathEffectCmd = null!;
    /// <summary>
    /// Bounds for the scatter of damage numbers, copied once in Init, so a later change in the
    /// configs does not reach them. Only X and Y are used.
    /// </summary>
    private Vector3 _spreadMinStrength;
    private Vector3 _spreadMaxStrength;

    public void Init(IPlixSystemsInitData initData)
    {
        var configEffects = ((ICtxForSystems)initData).Configs.ConfigEffects;
        _spreadMinStrength = configEffects.SpreadMinStrength;
        _spreadMaxStrength = configEffects.SpreadMaxStrength;
    }

    public void Run()
    {
        // No handler reads what another one writes, so their order decides only the order in which
        // commands are queued.
        HandleDmg();
        HandleMerged();
        HandleCrashed();
        HandleProjHit();
        HandleUnitRelease();
        HandleBlockerRemove();
    }

    private void HandleDmg()
    {
        // A frame without hits leaves before the generator and the component readers are set up.
        if (_dmgDealtEv.IsEmpty)
        {
            return;
        }

        // Hundreds of hits a frame: the generator and the components are found once for all of them.
        var random = QorPlatform.Random;
        var positions = new PlixCompReader<PositionComp>(_positions);
        var sizes = new PlixCompReader<SizeComp>(_sizes);
        foreach (ref var ev in _dmgDealtEv)
        {
            ref var cmd = ref _addDmgAmountEffectCmd.Add();
            cmd.Position = ScatterAbove(random, positions.Get(ev.Ent).Pos.Value, sizes.Get(ev.Ent).TopOffset);
            cmd.Amount = ev.Amount;
        }
    }

    private void HandleMerged()
    {
        foreach (ref var ev in _buildingLvlUpEv)
        {
            AddEffect(ConfigEffect.EType.Merge, SpritePos(ev.Ent));
        }
    }

    private void HandleCrashed()
    {
        foreach (ref var ev in _buildingCrashedEv)
        {
            AddEffect(ConfigEffect.EType.Crash, SpritePos(ev.Ent));
        }
    }

    private void HandleProjHit()
    {
        foreach (ref var ev in _projHitEv)
        {
            // The projectile itself names its hit effect, and None means the hit requests nothing.
            // The effect appears at the projectile's position, not at the target's.
            var effect = _projs.Get(ev.Proj).Effect;
            if (effect != ConfigEffect.EType.None)
            {
                AddEffect(effect, _positions.Get(ev.Proj).Pos.Value);
            }
        }
    }

    private void HandleUnitRelease()
    {
        foreach (ref var ev in _unitReleasedEv)
        {
            ref var cmd = ref _addUnitDeathEffectCmd.Add();
            cmd.Ent = ev.Ent;
            // The position is copied into the command now, so the death effect does not depend on
            // where the entity's position goes afterwards.
            cmd.Position = _positions.Get(ev.Ent).Pos.Value;
        }
    }

    private void HandleBlockerRemove()
    {
        foreach (ref var ev in _blockerRemovedEv)
        {
            // The event brings its own position, so no entity is needed here.
            AddEffect(ConfigEffect.EType.BlockerRemove, ev.Pos);
        }
    }

    private void AddEffect(ConfigEffect.EType type, Vector3 position)
    {
        // The ref local matters: the fields are written straight into the queued command, where a
        // plain local would fill only a copy.
        ref var cmd = ref _addEffectCmd.Add();
        cmd.Type = type;
        cmd.Position = position;
    }

    /// <summary>
    /// Reads the sprite's transform instead of PositionComp, so the entity must have a sprite
    /// renderer.
    /// </summary>
    private Vector3 SpritePos(PlixEnt ent) => _spriteRenderers.Get(ent).Value.Transform.Position;

    /// <summary>A random point in the upper half plane around the entity's top: direction first, then x and y strength.</summary>
    private Vector3 ScatterAbove(IQorRandom random, Vector3 pos, Vector3 top)
    {
        // The three draws share one generator, so swapping them would scatter the numbers
        // differently for the same random sequence.
        var dir = MathHelper.RndYPositiveDir(random);
        var rx = random.Range(_spreadMinStrength.X, _spreadMaxStrength.X);
        var ry = random.Range(_spreadMinStrength.Y, _spreadMaxStrength.Y);
        // With pos (2, 3), top (0, 1), dir (0.6, 0.8), rx 0.5 and ry 1, the point is (2.3, 4.8). Z
        // gets no scatter.
        return new Vector3(pos.X + top.X + (dir.X * rx), pos.Y + top.Y + (dir.Y * ry), pos.Z + top.Z);
    }
}
