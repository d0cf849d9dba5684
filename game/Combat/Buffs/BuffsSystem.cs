/*
 * Reads creation events and buff picks and turns both into calls of TryAddBuff, which gets the
 * values through BuffFamilies and hands them to the Apply methods. A pick gives existing entities
 * one level's record, while a new entity gets the sum of the levels taken, so both have received
 * the same levels. BuffsService holds the state between runs: a level per type and a set of types
 * per group. The order inside Run matters for entities made in the frame of a pick.
 */
using Game.Battle;
using Game.Battle.Buildings.Events;
using Game.Battle.Grid;
using Game.Combat.Bars.Commands;
using Game.Combat.Buffs.Commands;
using Game.Combat.Mutators.Commands;
using Game.Combat.Proj.Events;
using Game.Combat.Units.Events;
using Game.Configs.Buffs;
using Game.Rewards;
using Game.Shared.Rewards.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Buffs;

/// <summary>
/// Applies a picked buff to every entity of its group, pooled ones included, and gives entities made later the
/// buffs taken so far, each summed over its levels.
/// </summary>
public sealed partial class BuffsSystem : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>
    /// The filters set whom a pick reaches: units and buildings with AllyTagComp, projectiles with
    /// AllyProjTagComp.
    /// </summary>
    private readonly PlixFilter<UnitComp, AllyTagComp> _alliesFilter = null!;
    private readonly PlixFilter<BuildingComp, AllyTagComp> _buildingsFilter = null!;
    private readonly PlixFilter<ProjComp, AllyProjTagComp> _projsFilter = null!;
    private readonly IPlixCompGet<UnitComp> _units = null!;
    private readonly IPlixCompGet<ProjComp> _projs = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<AllyTagComp> _allies = null!;
    private readonly IPlixSignalRead<ChoiceBuffCmd> _choiceBuffCmd = null!;
    private readonly IPlixSignalRead<UnitCreatedEv> _unitCreatedEv = null!;
    private readonly IPlixSignalRead<BuildingCreatedEv> _buildingCreatedEv = null!;
    private readonly IPlixSignalRead<ProjCreatedEv> _projCreatedEv = null!;
    private readonly IPlixSignalWrite<AddHpMutCmd> _addHpMutCmd = null!;
    private readonly IPlixSignalWrite<AddDmgMutCmd> _addDmgMutCmd = null!;
    private readonly IPlixSignalWrite<AddProgressMutCmd> _addProgressMutCmd = null!;
    private readonly IPlixSignalWrite<AddTargetSortMutCmd> _addTargetSortMutCmd = null!;
    private readonly IPlixSignalWrite<AddMoveSpeedMutCmd> _addMoveSpeedMutCmd = null!;
    private readonly IPlixSignalWrite<AddRangeAttackMutCmd> _addRangeAttackMutCmd = null!;
    private readonly IPlixSignalWrite<AddFollowMutCmd> _addFollowMutCmd = null!;
    private readonly IPlixSignalWrite<TargetDetectRadiusMutCmd> _targetDetectRadiusMutCmd = null!;
    private readonly IPlixSignalWrite<AddHpRegenCmd> _addHpRegenCmd = null!;
    private readonly IPlixSignalWrite<AddHitHealCmd> _addHitHealCmd = null!;
    private readonly IPlixSignalWrite<AddHpRegenAffectCmd> _addHpRegenAffectCmd = null!;
    private readonly IPlixSignalWrite<ChangeSpriteCmd> _changeSpriteCmd = null!;
    private readonly IPlixSignalWrite<ApplyRewardCmd> _applyRewardCmd = null!;
    private readonly BuffsService _buffsService = null!;
    private readonly RewardsService _rewardsService = null!;
    private readonly GridService _gridService = null!;

    public void Init(IPlixSystemsInitData initData)
    {
    }

    public void Run()
    {
        // Creations come before picks. With level 1 taken, a unit made now gets level 1 here and
        // level 2 from the pick through _alliesFilter. In the other order MakeChoice would already
        // have raised the level to 2, and the unit would get the second record from the filter and
        // again in the sum.
        HandleUnitCreate();
        HandleBuildingCreate();
        HandleProjCreate();
        HandleAddBuff();
    }

    /// <summary>
    /// One buff: with an entity, to that entity only, <paramref name="lvl"/> levels summed; without one, the level
    /// record <paramref name="lvl"/> to the whole group, then the type is kept as taken.
    /// </summary>
    public void TryAddBuff(IConfigBuff buff, PlixEnt? ent, int lvl)
    {
        ArgumentNullException.ThrowIfNull(buff);
        var type = buff.GetEType();
        // The level has two meanings: a count of levels when an entity is given, a zero-based
        // record index when not. For a third pick the index is 2, and an entity made afterwards is
        // read with 3.
        var values = BuffFamilies.Read(buff, ent.HasValue, lvl);
        if (ent is { } one)
        {
            ApplyToEnt(type, one, values);
            return;
        }

        // Other buffs act on services, not on entities, so they are applied once per pick and not
        // repeated for new entities.
        if (IsOtherBuff(type))
        {
            ApplyOther(type, values.Float1);
            _buffsService.OtherBuffs.TryAddBuff(type);
            return;
        }

        // These are separate checks, not an else chain, because BomberProjHeal must reach both
        // bombers and their projectiles and be kept in both sets.
        if (IsAllyBuff(type))
        {
            foreach (var unit in _alliesFilter)
            {
                ApplyToUnit(type, unit, values);
            }

            _buffsService.AllyBuffs.TryAddBuff(type);
        }

        if (IsBuildingBuff(type))
        {
            foreach (var building in _buildingsFilter)
            {
                ApplyToBuilding(type, building, values);
            }

            _buffsService.BuildingBuffs.TryAddBuff(type);
        }

        if (IsProjBuff(type))
        {
            foreach (var proj in _projsFilter)
            {
                ApplyToProj(type, proj, values);
            }

            _buffsService.ProjsBuffs.TryAddBuff(type);
        }
    }

    private void HandleUnitCreate()
    {
        foreach (ref var ev in _unitCreatedEv)
        {
            // Units without AllyTagComp are left out here because ApplyToUnit itself checks only
            // the unit type.
            if (_allies.Has(ev.Ent))
            {
                AddTakenBuffs(_buffsService.AllyBuffs, ev.Ent);
            }
        }
    }

    private void HandleBuildingCreate()
    {
        foreach (ref var ev in _buildingCreatedEv)
        {
            AddTakenBuffs(_buffsService.BuildingBuffs, ev.Ent);
        }
    }

    private void HandleProjCreate()
    {
        foreach (ref var ev in _projCreatedEv)
        {
            AddTakenBuffs(_buffsService.ProjsBuffs, ev.Ent);
        }
    }

    private void HandleAddBuff()
    {
        if (_choiceBuffCmd.IsEmpty)
        {
            return;
        }

        // One command is used per run. MakeChoice clears the offer and raises the stored level, so
        // a further pick on the same offer returns null and applies nothing.
        var cmd = _choiceBuffCmd.GetAny();
        var buff = _buffsService.MakeChoice(cmd.Idx);
        if (buff != null)
        {
            TryAddBuff(buff, null, cmd.Lvl);
        }
    }

    private void AddTakenBuffs(BuffsService.Buffs taken, PlixEnt ent)
    {
        foreach (var type in taken)
        {
            // The level is the count taken up to now, so one call per type catches the entity up
            // on its earlier levels.
            TryAddBuff(_buffsService.GetBuff(type), ent, _buffsService.GetBuffLvl(type));
        }
    }

    private void ApplyToEnt(ConfigBuffs.EType type, PlixEnt ent, BuffValues values)
    {
        // The first component found decides, so an entity is treated as one kind only; with none
        // of the three it is left alone.
        if (_units.Has(ent))
        {
            ApplyToUnit(type, ent, values);
        }
        else if (_buildings.Has(ent))
        {
            ApplyToBuilding(type, ent, values);
        }
        else if (_projs.Has(ent))
        {
            ApplyToProj(type, ent, values);
        }
    }
}
