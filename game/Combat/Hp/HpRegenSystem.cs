/*
 * Counts game time per entity in HpRegenComp.Timer and, when a second is full, writes a HealCmd
 * instead of touching the hit points. HpSystem applies the command, caps it at the maximum and
 * ignores it for the dead.
 */
using Game.Combat.Hp.Commands;
using Game.Shared.Comps;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Time = Engine.Timing.Time;

namespace Game.Combat.Hp;

/// <summary>Once per second of game time, heals each regenerating entity in play by its share of the maximum; the remainder past the second is dropped.</summary>
public sealed class HpRegenSystem : IPlixInitSystem, IPlixRunSystem
{
    private const float TickSeconds = 1f;

    private readonly PlixFilter<HpRegenComp, ActiveTagComp> _regens = null!;
    private readonly IPlixCompGet<HpRegenComp> _hpRegens = null!;
    private readonly IPlixCompGet<HpComp> _hps = null!;
    private readonly IPlixSignalWrite<HealCmd> _healCmd = null!;
    private Time _time = null!;

    public void Init(IPlixSystemsInitData initData) => _time = ((ICtxForSystems)initData).World.Loop.Time;

    public void Run()
    {
        var dt = _time.DeltaTime;
        foreach (var ent in _regens)
        {
            ref var regen = ref _hpRegens.Get(ent);
            regen.Timer += dt;
            if (regen.Timer < TickSeconds)
            {
                continue;
            }

            // With Timer at 0.95 and dt 0.1, the sum 1.05 goes back to 0, not 0.05. The reset also
            // happens at full hit points, so ticks are not saved up for later damage.
            regen.Timer = 0f;
            ref var hp = ref _hps.Get(ent);
            if (hp.Curr < hp.Max.ValueWithMult)
            {
                // A maximum of 200 with a share of 0.02 asks for 4 hit points.
                _healCmd.Add().Set(ent, hp.Max.ValueWithMult * regen.HpPercentPerSec);
            }
        }
    }
}
