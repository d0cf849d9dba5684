/*
 * Drives the two fractions that BarColors.SetHp puts into a bar's colour. HpProgress is the
 * current fraction, while PrevHp is where the trail stands, in hit points rather than as a
 * fraction. Hits and heals adjust these values, and HandleBarAnim, last in the run, lowers PrevHp
 * towards the current hit points and repaints. A trail is moving exactly while PrevHp is above
 * Curr, and the handlers use that comparison to tell a running trail from a settled one.
 */
using Game.Battle.Buildings;
using Game.Battle.Buildings.Events;
using Game.Combat.Bars.Commands;
using Game.Combat.Hp.Events;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Game.Shell;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;

namespace Game.Combat.Bars;

/// <summary>
/// Hit-point bars: hidden until the first hit, then the red part jumps to the new fraction and the green trail
/// follows it down, faster the larger the visible loss.
/// </summary>
[PlixBefore(typeof(BuildingsCrashSystem))]
public sealed class HpBarSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixFilter<HpBarComp, ActiveTagComp> _barsFilter = null!;
    private readonly IPlixCompGet<HpComp> _hps = null!;
    private readonly IPlixCompGet<HpBarComp> _hpBars = null!;
    private readonly IPlixCompGet<ActiveTagComp> _activeTags = null!;
    private readonly IPlixSignalRead<DmgDealtEv> _dmgDealtEv = null!;
    private readonly IPlixSignalRead<HealedEv> _healedEv = null!;
    private readonly IPlixSignalRead<UnitAddedEv> _unitAddedEv = null!;
    private readonly IPlixSignalRead<BuildingAddedEv> _buildingAddedEv = null!;
    private readonly IPlixNfSignalRead<HideHpBarsCmd> _hideHpBarsCmd = null!;
    private ConfigHpBars _configHpBars = null!;
    private Engine.Timing.Time _time = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        _configHpBars = ((ICtxForSystems)initData).Configs.HpBars;
        _time = QorPlatform.Required.Time;
    }

    public void Run()
    {
        // Hiding comes before damage, so a bar hit in the same run as a HideHpBarsCmd is shown
        // again.
        HandleHideAll();
        HandleReset();
        HandleDmg();
        HandleHeal();
        HandleBarAnim();
    }

    private void HandleHideAll()
    {
        if (_hideHpBarsCmd.IsEmpty)
        {
            return;
        }

        foreach (var ent in _barsFilter)
        {
            _hpBars.Get(ent).Renderer.Owner.SetActiveSafe(false);
        }
    }

    private void HandleReset()
    {
        foreach (ref var ev in _unitAddedEv)
        {
            TryReset(ev.Ent);
        }

        foreach (ref var ev in _buildingAddedEv)
        {
            TryReset(ev.Ent);
        }
    }

    private void TryReset(PlixEnt ent)
    {
        // Units and buildings without a bar raise these events too and are passed over.
        if (!_hpBars.Has(ent))
        {
            return;
        }

        var renderer = _hpBars.Get(ent).Renderer;
        BarColors.SetHp(renderer, 1f, 1f);
        renderer.Owner.SetActiveSafe(false);
    }

    private void HandleDmg()
    {
        // A hit over a crowd damages hundreds a frame: read without interface calls.
        var hpBars = new PlixCompReader<HpBarComp>(_hpBars);
        var activeTags = new PlixCompReader<ActiveTagComp>(_activeTags);
        var hps = new PlixCompReader<HpComp>(_hps);
        foreach (ref var ev in _dmgDealtEv)
        {
            if (!hpBars.Has(ev.Ent) || !activeTags.Has(ev.Ent))
            {
                continue;
            }

            ref var hp = ref hps.Get(ev.Ent);
            ref var bar = ref hpBars.Get(ev.Ent);
            var max = hp.Max.ValueWithMult;
            // A settled trail starts from the hit points before this hit; one still falling goes
            // on from where it stands. With hits from 100 to 80 to 60 in one frame and Curr
            // already 60, the first event sets PrevHp to 100 and the second leaves it, so the
            // trail covers the whole loss.
            if (bar.PrevHp <= hp.Curr)
            {
                bar.PrevHp = ev.PrevHp;
            }

            bar.HpProgress = hp.Curr / max;
            var range = _configHpBars.DiffSpeedRange;
            // Speed is in hit points per second, interpolated by the visible loss as a share of
            // the maximum. For a range of 0.2 to 1, a maximum of 200, PrevHp 150 and Curr 50, the
            // loss is 0.5 and the speed 200 * 0.6 = 120.
            bar.DiffSpeed = max * (range.X + ((range.Y - range.X) * Math.Clamp((bar.PrevHp - hp.Curr) / max, 0f, 1f)));
            // Shows the bar on a hit and hides it when the hit points are exactly 0. The new
            // fractions are painted by HandleBarAnim later in this run.
            bar.Renderer.Owner.SetActiveSafe(hp.Curr != 0f);
        }
    }

    private void HandleHeal()
    {
        foreach (ref var ev in _healedEv)
        {
            if (!_hpBars.Has(ev.Ent) || !_activeTags.Has(ev.Ent))
            {
                continue;
            }

            ref var hp = ref _hps.Get(ev.Ent);
            ref var bar = ref _hpBars.Get(ev.Ent);
            bar.HpProgress = hp.Curr / hp.Max.ValueWithMult;
            // A heal that reaches the trail carries it along and must paint here, since
            // HandleBarAnim skips settled bars. With PrevHp 80, a heal from 50 to 60 leaves the
            // trail falling from 80 to 60, while a heal to 90 sets both parts to 90.
            if (hp.Curr >= bar.PrevHp)
            {
                bar.PrevHp = hp.Curr;
                BarColors.SetHp(bar.Renderer, bar.HpProgress, bar.HpProgress);
            }
        }
    }

    private void HandleBarAnim()
    {
        var step = _time.DeltaTime;
        foreach (var ent in _barsFilter)
        {
            ref var bar = ref _hpBars.Get(ent);
            ref var hp = ref _hps.Get(ent);
            if (bar.PrevHp <= hp.Curr)
            {
                continue;
            }

            // The step is limited by time, so at speed 120 a frame of 0.05 s lowers the trail by 6
            // hit points. Division by the maximum happens only for painting.
            bar.PrevHp = bar.PrevHp.MoveTowardExt(hp.Curr, bar.DiffSpeed * step);
            BarColors.SetHp(bar.Renderer, bar.HpProgress, bar.PrevHp / hp.Max.ValueWithMult);
        }
    }
}
