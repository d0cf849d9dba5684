/*
 * Watches for the signal that Wait was entered and answers it with one ChangeStateCmd, keeping no
 * state of its own.
 */
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.States;

/// <summary>Wait lasts one frame: Build follows in the next.</summary>
public sealed class WaitStateSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixNfSignalWrite<ChangeStateCmd> _changeStateCmd = null!;

    public void Run()
    {
        // IsEmpty comes first so that GetAny is called only when a signal exists.
        if (!_stateChangedEv.IsEmpty && _stateChangedEv.GetAny().State == StatesService.EState.Wait)
        {
            _changeStateCmd.AddNf();
        }
    }
}
