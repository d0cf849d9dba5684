using Game.Combat.Hp.Commands;
using Game.Shared.Comps;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;
using EngineTime = Engine.Timing.Time;

namespace Game.Combat.Attack;

/// <summary>Melee units at their target swing in a fixed cycle and strike once per cycle.</summary>
public sealed class MeleeAttackSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixFilter<MeleeAttackComp, ActiveTagComp> _attackers = null!;
    private readonly IPlixCompGet<MeleeAttackComp> _melees = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;
    private readonly IPlixCompGet<FollowComp> _follows = null!;
    private readonly IPlixCompGet<DmgComp> _dmgs = null!;
    private readonly IPlixCompGet<ActiveTagComp> _actives = null!;
    private readonly IPlixSignalWrite<DealDmgCmd> _dealDmgCmd = null!;
    private EngineTime _time = null!;

    public void Init(IPlixSystemsInitData initData) => _time = QorPlatform.Required.Time;

    public void Run()
    {
        var dt = _time.DeltaTime;
        foreach (var ent in _attackers)
        {
            ref var melee = ref _melees.Get(ent);
            if (!_follows.Get(ent).IsTargetReached)
            {
                melee.IsAttackInProgress = false;
                melee.DmgTimer = 0f;
                melee.PauseTimer = 0f;
                continue;
            }

            melee.IsAttackInProgress = true;
            melee.DmgTimer += dt;

            // A stopped clock strikes nothing: the hit test on a zero pause timer would repeat every frame.
            if (dt <= 0f || melee.DmgTimer < melee.Duration)
            {
                continue;
            }

            if (melee.PauseTimer == 0f)
            {
                Strike(ent);
            }

            melee.PauseTimer += dt;
            if (melee.PauseTimer >= melee.Pause)
            {
                melee.DmgTimer = 0f;
                melee.PauseTimer = 0f;
            }
        }
    }

    // A target that left play earlier in this frame takes no hit.
    private void Strike(PlixEnt ent)
    {
        ref var target = ref _targets.Get(ent);
        if (!target.IsTargetFounded || !_actives.Has(target.Ent))
        {
            return;
        }

        _dealDmgCmd.Add().Set(target.Ent, _dmgs.Get(ent).Amount.ValueWithMult);
    }
}
