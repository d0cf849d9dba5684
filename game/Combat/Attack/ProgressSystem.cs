/*
 * Advances each active ProgressComp from 0 to 1 and holds it there until a reset command arrives.
 * Time is the value that accumulates, and Progress is derived from it for readers such as
 * RangeAttackSystem and ProgressBarSystem. Resets are handled first, so a timer restarted during
 * the fight already gains this frame's time.
 */
using Game.Battle.States;
using Game.Combat.Attack.Commands;
using Game.Shared.Comps;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;
using EngineTime = Engine.Timing.Time;

namespace Game.Combat.Attack;

/// <summary>Restarts progress timers on request in any state and fills them only during the fight.</summary>
public sealed class ProgressSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixFilter<ProgressComp, ActiveTagComp> _timers = null!;
    private readonly IPlixCompGet<ProgressComp> _progresses = null!;
    private readonly IPlixSignalRead<ResetProgressCmd> _resetProgressCmd = null!;
    private readonly IPlixSignalRead<ResetAllProgressesCmd> _resetAllProgressesCmd = null!;
    private readonly StatesService _statesService = null!;
    private EngineTime _time = null!;

    public void Init(IPlixSystemsInitData initData) => _time = QorPlatform.Required.Time;

    public void Run()
    {
        HandleReset();
        if (_statesService.State == StatesService.EState.Fight)
        {
            HandleProgress();
        }
    }

    private void HandleReset()
    {
        if (!_resetAllProgressesCmd.IsEmpty)
        {
            // Reaches timers of active entities only, whereas the single reset below works on the
            // named entity whether active or not.
            foreach (var ent in _timers)
            {
                Restart(ref _progresses.Get(ent));
            }
        }

        foreach (ref var cmd in _resetProgressCmd)
        {
            Restart(ref _progresses.Get(cmd.Ent));
        }
    }

    private void HandleProgress()
    {
        var dt = _time.DeltaTime;
        foreach (var ent in _timers)
        {
            ref var timer = ref _progresses.Get(ent);
            // A full timer is left alone, so a later change of TargetTime shows only after a
            // restart.
            if (timer.Progress >= 1f)
            {
                continue;
            }

            // The clamp drops any overshoot: with Time 1.9, a gain of 0.2 and TargetTime 2, Time
            // becomes 2 and Progress exactly 1. TargetTime must not be negative, since Math.Clamp
            // throws when its upper bound is below the lower.
            timer.Time = Math.Clamp(timer.Time + (dt * timer.TimeMult.ValueWithMult), 0f, timer.TargetTime);

            // A timer without a length is full at once rather than NaN.
            timer.Progress = timer.TargetTime > 0f ? timer.Time / timer.TargetTime : 1f;
        }
    }

    private static void Restart(ref ProgressComp timer)
    {
        // Both fields must be cleared: with Time left standing, the next fill would compute the
        // old Progress again.
        timer.Progress = 0f;
        timer.Time = 0f;
    }
}
