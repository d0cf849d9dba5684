using Game.Battle.States.Events;
using Plix.Core.Services;
using Plix.Pools;

namespace Game.Battle.States;

/// <summary>
/// The current battle state. A location's first cycle, up to and including the Wait that closes it, is announced
/// as the first one.
/// </summary>
public sealed partial class StatesService : PlixServiceBase
{
    private int _statesCount;
    private bool _isFirstCycle = true;

    public EState State { get; private set; }

    public void ToNextState(IPlixSignalWrite<StateChangedEv> stateChangedEv)
    {
        var left = State;
        State = (EState)(((int)State + 1) % _statesCount);
        ref var ev = ref stateChangedEv.Add();
        ev.IsInit = _isFirstCycle;
        ev.State = State;
        if ((int)left == _statesCount - 1)
        {
            _isFirstCycle = false;
        }
    }

    /// <summary>Back to Wait from any state, starting the first cycle again.</summary>
    public void TryReset(IPlixSignalWrite<StateChangedEv> stateChangedEv)
    {
        State = EState.Wait;
        _isFirstCycle = true;
        ref var ev = ref stateChangedEv.Add();
        ev.IsInit = true;
        ev.State = EState.Wait;
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
        _statesCount = Enum.GetValues<EState>().Length;
}
