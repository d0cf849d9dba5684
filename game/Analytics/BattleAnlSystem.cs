/*
 * Sends a battle start with the current area and location when the state change signal holds a
 * change to Fight. Init must run before Run, since it fetches the manager.
 */
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Analytics;

/// <summary>Reports the start of every wave's fight.</summary>
public sealed class BattleAnlSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly LocService _locService = null!;
    private AnalyticsManager _analyticsManager = null!;

    public void Init(IPlixSystemsInitData initData) => _analyticsManager = ((ICtxForSystems)initData).AnalyticsManager;

    public void Run()
    {
        // One change is examined per run, so a run sends at most one report.
        if (!_stateChangedEv.IsEmpty && _stateChangedEv.GetAny().State == StatesService.EState.Fight)
        {
            _analyticsManager.LogBattleStart(_locService.AreaIdx, _locService.LocIdx);
        }
    }
}
