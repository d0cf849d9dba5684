/*
 * Puts projectiles in play, one per AddProjCmd. Init prepares a scene template for each configured
 * type; AddProj then asks WorldProjs for an object of that type and finds or creates the entity
 * tied to it through ProjsService. Position, target, parent, rotation and damage are written
 * before ProjAddedEv goes out. The flight systems take over from there, picking up entities by
 * their flight component and active tag.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Combat.Proj.Commands;
using Game.Combat.Proj.Events;
using Game.Configs;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Game.Shell;
using Game.World;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj;

/// <summary>Fires projectiles: takes a pooled scene object, builds or resets its entity and aims it.</summary>
[PlixBefore(typeof(ProjReleaseSystem))]
public sealed class ProjAddSystem : IPlixInitSystem, IPlixRunSystem
{
    private const float MinDirLength = 1e-5f;

    private readonly IPlixSignalRead<AddProjCmd> _addProjCmd = null!;
    private readonly IPlixSignalWrite<ProjCreatedEv> _projCreatedEv = null!;
    private readonly IPlixSignalWrite<ProjAddedEv> _projAddedEv = null!;
    private readonly IPlixCompFull<ActiveTagComp> _activeTags = null!;
    private readonly IPlixCompGet<ProjComp> _projs = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<RotationComp> _rotations = null!;
    private readonly IPlixCompGet<DmgSnapshotComp> _dmgSnapshots = null!;
    private readonly IPlixCompGet<DmgComp> _dmgs = null!;
    private readonly ProjsService _projsService = null!;
    private readonly PlixEcs _ecs = null!;
    private readonly Dictionary<ConfigProj.EType, Template> _templates = [];
    private ConfigProjs _config = null!;
    private WorldProjs _worldProjs = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _config = ctx.Configs.Projectiles;
        _worldProjs = ctx.World.Projs;
        var templates = new WorldTemplates(ctx.World.Looks);
        // Must cover each type that can be fired, since AddProj indexes this dictionary directly
        // and a missing key throws.
        foreach (var (type, config) in _config.TypeToProj)
        {
            _templates[type] = templates.Proj(type, config);
        }
    }

    public void Run() => HandleAddProjs();

    public void AddProj(ConfigProj.EType type, Vector3 position, PlixEnt target, PlixEnt parent)
    {
        var config = _config.TypeToProj[type];
        var isNew = _worldProjs.GetOrCreate(type, _templates[type], out var worldProj);
        PlixEnt ent;
        if (isNew)
        {
            ent = _ecs.CreateEnt();
            // Records which entity belongs to the scene object; the reuse branch below finds the
            // entity again by this id.
            _projsService.AddInstanceRef(worldProj.Owner.InstanceId, ent);
            CompLists.Apply(_ecs, ent, config.Comps, worldProj);
            _projCreatedEv.Add().Set(ent);
        }
        else
        {
            ent = _projsService.InstanceIdToProjEnt[worldProj.Owner.InstanceId];
            // A reused entity still holds its last flight's values, so its components are reset
            // from the config before the new shot's values are written.
            CompLists.Reset(_ecs, ent, config.Comps);
        }

        _activeTags.Add(ent);
        _positions.Get(ent).Pos.SetValue(position, needSync: true);
        ref var proj = ref _projs.Get(ent);
        proj.Target = target;
        proj.Parent = parent;
        if (config.RotateToTargetAtSpawn)
        {
            // Needs a target with a position. An offset of (3, 4, 0) has length 5 and gives the
            // direction (0.6, 0.8, 0); a near-zero offset gives zero, avoiding a division by 0.
            var dir = _positions.Get(target).Pos.Value - position;
            var length = dir.Length();
            dir = length > MinDirLength ? dir / length : Vector3.Zero;
            _rotations.Get(ent).Rot.SetValue(MathHelper.LookAt2d(new Vector2(dir.X, dir.Y)), needSync: true);
        }

        // Freezes the shooter's damage at firing time, so later boosts do not change a shot
        // already in the air. The parent must have a DmgComp.
        _dmgSnapshots.Get(ent).Value = _dmgs.Get(parent).Amount.ValueWithMult;
        // Raised last because ParabolicHitSystem reads the start position, target and parent from
        // the entity when it handles this event.
        _projAddedEv.Add().Set(ent);
    }

    private void HandleAddProjs()
    {
        foreach (ref var cmd in _addProjCmd)
        {
            AddProj(cmd.Type, cmd.Position, cmd.Target, cmd.Parent);
        }
    }
}
