/*
 * Turns each AddUnitCmd into an active unit entity. AddUnit asks WorldUnits for a view: a new view
 * gets a new entity, recorded in UnitsService under the view's instance id, and a reused view
 * finds its entity again by that id. Both paths then join to set the active tag, position and
 * parent and to send UnitAddedEv. Init must run before Run, since it fills the config, world and
 * template fields.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Combat.Units.Commands;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Shell;
using Game.World;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units;

/// <summary>
/// Brings requested units into play: a new pooled view gets a new entity built by its providers, a reused one
/// keeps its entity and runs only their reset steps, so stat multipliers survive reuse.
/// </summary>
[PlixBefore(typeof(UnitsReleaseSystem))]
public sealed class UnitsAddSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixCompFull<ActiveTagComp> _activeTags = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<UnitComp> _units = null!;
    private readonly IPlixNfSignalRead<AddUnitCmd> _addUnitCmd = null!;
    private readonly IPlixSignalWrite<UnitAddedEv> _unitAddedEv = null!;
    private readonly IPlixSignalWrite<UnitCreatedEv> _unitCreatedEv = null!;
    private readonly UnitsService _unitsService = null!;
    private readonly PlixEcs _ecs = null!;
    /// <summary>
    /// One template per unit type, made on first request and kept, so later units of the type share
    /// it.
    /// </summary>
    private readonly Dictionary<ConfigUnit.EType, Template> _typeToTemplate = [];
    private ConfigUnits _configUnits = null!;
    private WorldUnits _worldUnits = null!;
    private WorldTemplates _templates = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configUnits = ctx.Configs.Units;
        _worldUnits = ctx.World.Units;
        _templates = new WorldTemplates(ctx.World.Looks);
    }

    public void Run()
    {
        foreach (ref var cmd in _addUnitCmd)
        {
            AddUnit(cmd.Type, cmd.Position, cmd.Parent);
        }
    }

    private void AddUnit(ConfigUnit.EType type, Vector3 position, PlixEnt? parent)
    {
        // A type without a config throws here, before a view is requested.
        var config = _configUnits.TypeToUnit[type];
        PlixEnt ent;
        if (_worldUnits.GetOrCreate(type, Template(type, config), out var view))
        {
            ent = _ecs.CreateEnt();
            // Reuse depends on this entry: without it the else branch would fail on its lookup the
            // next time this view comes out of the pool.
            _unitsService.AddInstanceRef(view.Owner.InstanceId, ent);
            view.Owner.SetParent(_worldUnits.Container.Owner);
            CompLists.Apply(_ecs, ent, config.Comps, view);
            _unitCreatedEv.Add().Set(ent);
        }
        else
        {
            // UnitsReleaseSystem clears this map and the view pool together, so the two must stay
            // in step; a missing id throws.
            ent = _unitsService.InstanceIdToUnitEnt[view.Owner.InstanceId];
            CompLists.Reset(_ecs, ent, config.Comps);
        }

        _activeTags.Add(ent);
        _positions.Get(ent).Pos.SetValue(position, needSync: true);
        if (parent.HasValue)
        {
            _units.Get(ent).Parent = parent.Value;
        }

        // Sent last, so the entity already has its components, tag and position when
        // UnitsAnimSystem handles the event.
        _unitAddedEv.Add().Set(ent);
    }

    private Template Template(ConfigUnit.EType type, ConfigUnit config)
    {
        if (!_typeToTemplate.TryGetValue(type, out var template))
        {
            _typeToTemplate[type] = template = _templates.Unit(type, config, _configUnits);
        }

        return template;
    }
}
