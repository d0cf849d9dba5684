/*
 * Builds one text from the dragged entity's components when a drag starts and hands it to the top
 * panel, then hides it when the drag ends. Init must run first, since it fetches the panel and the
 * building configuration that the rest reads. GetLocString gathers the stat entries in the shared
 * _descs list, choosing them by the components the entity has, while Num and Loc turn each value
 * into localized text. This system does not refresh the text during a drag.
 */
using System.Globalization;
using Game.Battle.Drag.Events;
using Game.Combat;
using Game.Configs;
using Game.Configs.Rewards;
using Game.Screens;
using Game.Shared.Text;
using Game.Shell;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Hud;

/// <summary>While a building is dragged the top panel shows its underlined name and hit points, and below them its other stats.</summary>
[PlixBeforeAll(0)]
public sealed class UiDescViewSystem : IPlixInitSystem, IPlixRunSystem
{
    private const string Separator = " | ";

    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<HpComp> _hps = null!;
    private readonly IPlixCompGet<ProgressComp> _progresses = null!;
    private readonly IPlixCompGet<BuildingRangeAttackComp> _rangeAttacks = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;
    private readonly IPlixCompGet<WaveRewardComp> _waveRewards = null!;
    private readonly IPlixCompGet<ProgressAffectComp> _progressAffects = null!;
    private readonly IPlixCompGet<RangeAffectComp> _rangeAffects = null!;
    private readonly IPlixCompGet<RerollDiscountComp> _rerollDiscounts = null!;
    private readonly IPlixSignalRead<DragStartedEv> _dragStartedEv = null!;
    private readonly IPlixSignalRead<DragEndedEv> _dragEndedEv = null!;
    /// <summary>
    /// Reused between calls and cleared at the start of GetLocString, so entries of the previous
    /// building cannot leak into the next text; 4 is only the initial capacity.
    /// </summary>
    private readonly List<string> _descs = new(4);
    private UiTopPanel _topPanel = null!;
    private ConfigBuildings _configBuildings = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _topPanel = ctx.Ui.Get<UiTopPanel>();
        _configBuildings = ctx.Configs.Buildings;
    }

    public void Run()
    {
        if (!_dragStartedEv.IsEmpty)
        {
            _topPanel.SetDesc(GetLocString(_dragStartedEv.GetAny().Ent));
        }

        // Checked after the start, so a drag that starts and ends within one frame leaves the
        // description hidden.
        if (!_dragEndedEv.IsEmpty)
        {
            _topPanel.DisableDesc();
        }
    }

    /// <summary>The building's description: the underlined head, then one entry per stat it has, joined on a second line.</summary>
    public string GetLocString(PlixEnt ent)
    {
        _descs.Clear();
        // The type and the hit points are read without a Has check, so the entity must carry both
        // BuildingComp and HpComp; the components below are optional.
        var head = _configBuildings.TypeToBuilding[_buildings.Get(ent).Type].Name.Localized() + " - "
            + Loc(ConfigBuildings.ECompLoc.Hp, Num(_hps.Get(ent).Max.ValueWithMult));
        if (_progresses.Has(ent))
        {
            ref var progress = ref _progresses.Get(ent);
            var kind = _rangeAttacks.Has(ent) ? ConfigBuildings.ECompLoc.ProgressRangeAttack : ConfigBuildings.ECompLoc.Progress;
            // The multiplier speeds progress up, so it divides the time: a TargetTime of 3 with a
            // multiplier of 1.5 is shown as 2.
            _descs.Add(Loc(kind, Num(progress.TargetTime / progress.TimeMult.ValueWithMult)));
        }

        if (_targets.Has(ent))
        {
            // The detection distance is kept squared, so the root is taken before it is shown:
            // 2.25 becomes 1.5.
            _descs.Add(Loc(ConfigBuildings.ECompLoc.Target, Num(MathF.Sqrt(_targets.Get(ent).DetectSqrDist.ValueWithMult))));
        }

        if (_rangeAttacks.Has(ent))
        {
            _descs.Add(Loc(ConfigBuildings.ECompLoc.RangeAttack, _rangeAttacks.Get(ent).ProjsCount.ValueWithBonus));
        }

        // Only a money reward has a text.
        if (_waveRewards.Has(ent) && _waveRewards.Get(ent).Reward is MbReward reward)
        {
            _descs.Add(Loc(ConfigBuildings.ECompLoc.WaveGoldReward, reward.ValueToString()));
        }

        if (_progressAffects.Has(ent))
        {
            // Mult is a fraction, shown as a percentage number: 0.25 becomes 25.
            _descs.Add(Loc(ConfigBuildings.ECompLoc.ProgressAffect, Num(_progressAffects.Get(ent).Mult * 100f)));
        }

        if (_rangeAffects.Has(ent))
        {
            _descs.Add(Loc(ConfigBuildings.ECompLoc.RangeAffect, Num(_rangeAffects.Get(ent).Mult * 100f)));
        }

        if (_rerollDiscounts.Has(ent))
        {
            _descs.Add(Loc(ConfigBuildings.ECompLoc.RerollDiscount, Num(_rerollDiscounts.Get(ent).DiscountPercent * 100f)));
        }

        var text = "<u>" + head + "</u>";
        // Without entries the head stands alone, with no trailing line break; two entries A and B
        // give a second line "A | B".
        return _descs.Count == 0 ? text : text + "\n" + string.Join(Separator, _descs);
    }

    private static string Num(float value) => NumbStrHelper.ToStr(value, false, 3, 2);

    private string Loc(ConfigBuildings.ECompLoc kind, string arg) => _configBuildings.CompToLoc[kind].Localized(arg);

    private string Loc(ConfigBuildings.ECompLoc kind, int arg) => _configBuildings.CompToLoc[kind].Localized(arg.ToString(CultureInfo.InvariantCulture));
}
