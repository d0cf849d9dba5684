using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.States;

/// <summary>Advances the battle state once in a frame with any number of requests.</summary>
public sealed class StateChangeSystem : IPlixRunSystem
{
    private readonly IPlixNfSignalRead<ChangeStateCmd> _changeStateCmd = null!;
    private readonly IPlixSignalWrite<StateChangedEv> _stateChangedEv = null!;
    private readonly StatesService _statesService = null!;

    public void Run()
    {
        if (!_changeStateCmd.IsEmpty)
        {
            _statesService.ToNextState(_stateChangedEv);
        }
    }
}
