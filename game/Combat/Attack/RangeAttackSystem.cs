/*
 * Decides when shooters fire and sends an AddProjCmd and a RangeAttackEv for each shot. Units and
 * buildings share the same volley scheme: an opening shot sets ShotsRemainingInBurst, and
 * TryShootBurst spends the rest over later frames. They differ in the trigger, which is the unit's
 * own Timer or the building's ProgressComp. Both loops check HasLiveTarget before anything that
 * can reach Shoot, because Shoot uses the target unchecked.
 */
using System.Numerics;
using Game.Combat.Attack.Commands;
using Game.Combat.Attack.Events;
using Game.Combat.Proj.Commands;
using Game.Configs;
using Game.Shared.Comps;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;
using EngineTime = Engine.Timing.Time;

namespace Game.Combat.Attack;

/// <summary>
/// Ranged units fire volleys on their own timer while at their target; shooting buildings open a volley whenever
/// their progress is full. Shots of a volley follow at the burst interval and wait while no live target is held.
/// </summary>
public sealed class RangeAttackSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixFilter<RangeAttackComp, ActiveTagComp> _unitShooters = null!;
    private readonly PlixFilter<BuildingRangeAttackComp, ActiveTagComp> _buildingShooters = null!;
    private readonly IPlixCompGet<RangeAttackComp> _rangeAttacks = null!;
    private readonly IPlixCompGet<BuildingRangeAttackComp> _buildingRangeAttacks = null!;
    private readonly IPlixCompGet<ProgressComp> _progresses = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;
    private readonly IPlixCompGet<FollowComp> _follows = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<RotateToTargetComp> _rotates = null!;
    private readonly IPlixCompGet<ActiveTagComp> _actives = null!;
    private readonly IPlixSignalWrite<AddProjCmd> _addProjCmd = null!;
    private readonly IPlixSignalWrite<ResetProgressCmd> _resetProgressCmd = null!;
    private readonly IPlixSignalWrite<RangeAttackEv> _rangeAttackEv = null!;
    private EngineTime _time = null!;

    public void Init(IPlixSystemsInitData initData) => _time = QorPlatform.Required.Time;

    public void Run()
    {
        var dt = _time.DeltaTime;
        HandleRangeAttack(dt);
        HandleBuildingRangeAttack(dt);
    }

    private void HandleRangeAttack(float dt)
    {
        foreach (var ent in _unitShooters)
        {
            ref var attack = ref _rangeAttacks.Get(ent);
            // A unit no longer at its target loses the rest of its volley and its waiting time, so
            // it starts from zero on arrival. Losing only the live target, below, freezes the
            // timers instead.
            if (!_follows.Get(ent).IsTargetReached)
            {
                attack.MultipleShootTimer = 0f;
                attack.ShotsRemainingInBurst = 0;
                attack.Timer = 0f;
                continue;
            }

            // The target left play earlier in this frame: the next search replaces it.
            if (!HasLiveTarget(ent))
            {
                continue;
            }

            // Timer keeps running during a burst, so the delay is measured between opening shots.
            // If the burst outlasts ProjSpawnDelay, the next volley opens on the first frame after
            // the burst has ended.
            attack.Timer += dt;
            var isBurst = TryShootBurst(ref attack.ShotsRemainingInBurst, ref attack.MultipleShootTimer, ent, attack.ProjSpawnOffset, attack.Proj, false, attack.BurstDelay, dt);
            if (!isBurst && attack.Timer >= attack.ProjSpawnDelay)
            {
                Shoot(ent, attack.ProjSpawnOffset, attack.Proj, false);
                attack.Timer = 0f;
                // The opening shot is already fired, hence the minus one: a count of 3 leaves 2
                // for the burst, and a count of 1 leaves 0, so no burst follows.
                attack.ShotsRemainingInBurst = attack.ProjsCount.ValueWithBonus - 1;
            }
        }
    }

    private void HandleBuildingRangeAttack(float dt)
    {
        foreach (var ent in _buildingShooters)
        {
            // A volley in progress waits for a live target.
            if (!HasLiveTarget(ent))
            {
                continue;
            }

            ref var attack = ref _buildingRangeAttacks.Get(ent);
            // Shoot reads RotateToTargetComp when this flag is true, so it must be true only for
            // entities that have it.
            var isRotate = _rotates.Has(ent);
            var isBurst = TryShootBurst(ref attack.ShotsRemainingInBurst, ref attack.MultipleShootTimer, ent, attack.ProjSpawnOffset, attack.Proj, isRotate, attack.BurstDelay, dt);
            // Progress may fill up again while shots are still pending; the next volley then waits
            // until the burst is over.
            if (!isBurst && _progresses.Get(ent).Progress >= 1f)
            {
                Shoot(ent, attack.ProjSpawnOffset, attack.Proj, isRotate);
                attack.ShotsRemainingInBurst = attack.ProjsCount.ValueWithBonus - 1;
                // Sent as a command, so Progress still reads full until ProgressSystem handles it.
                // That has to happen before the next pass here, or a volley of one shot would open
                // again at once.
                _resetProgressCmd.Add().Set(ent);
            }
        }
    }

    private bool HasLiveTarget(PlixEnt ent)
    {
        ref var target = ref _targets.Get(ent);
        // The found flag is tested first because the target entity is meaningful only when it is
        // set; the active tag then rules out a target that has left play.
        return target.IsTargetFounded && _actives.Has(target.Ent);
    }

    /// <summary>
    /// Returns true while a burst holds the shooter, even on frames without a shot, and the callers
    /// then open no new volley. The frame that fires the last shot also returns true, so a new
    /// volley can open on the next call at the earliest.
    /// </summary>
    private bool TryShootBurst(ref int shotsRemaining, ref float burstTimer, PlixEnt ent, Vector3 offset, ConfigProj.EType proj, bool isRotate, float delay, float dt)
    {
        if (shotsRemaining <= 0)
        {
            return false;
        }

        burstTimer += dt;
        // At most one shot per call, and the excess time is dropped: with a delay of 0.1 and
        // frames of 0.06, the shot falls at 0.12 and counting restarts from 0. As the comparison
        // is strict, a stopped clock fires nothing even with a zero delay.
        if (burstTimer > delay)
        {
            Shoot(ent, offset, proj, isRotate);
            burstTimer = 0f;
            shotsRemaining--;
        }

        return true;
    }

    private void Shoot(PlixEnt ent, Vector3 offset, ConfigProj.EType proj, bool isRotate)
    {
        ref var target = ref _targets.Get(ent);
        // Side scales only the X offset: at -1, an X of 0.5 becomes -0.5 and the muzzle moves to
        // the other side.
        var local = new Vector3(offset.X * target.Side, offset.Y, offset.Z);
        // A rotating shooter takes the point through its Source transform, so the muzzle turns
        // with it; for others the offset is simply added to the position.
        var spawn = isRotate
            ? _rotates.Get(ent).Source.TransformPoint(local)
            : _positions.Get(ent).Pos.Value + local;
        _addProjCmd.Add().Set(proj, spawn, target.Ent, ent);
        _rangeAttackEv.Add().Set(ent);
    }
}
