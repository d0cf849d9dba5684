using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Shared.Coroutines;
using Game.Shared.Sequences;
using Plix.Pools;

namespace Game.Battle.States;

/// <summary>
/// A transition state's camera move: played when the state is entered, the next state requested once it ends.
/// A location (re)start drops a move still running, so a move of the old location cannot advance the new one.
/// </summary>
internal sealed class StateCameraMove
{
    private readonly AnimationSequence _move;
    private readonly StatesService.EState _state;
    private readonly WaitWhile _waitMove;
    private readonly CrExecutor _executor;
    private readonly Action? _atEnd;

    // atEnd runs when the move has ended, just before the next state is requested.
    public StateCameraMove(AnimationSequence move, StatesService.EState state, EngineLoop loop, Action? atEnd = null)
    {
        _atEnd = atEnd;
        _move = move;
        _state = state;
        _waitMove = new WaitWhile(() => _move.IsPlaying);
        _executor = new CrExecutor(loop);
    }

    /// <summary>Stops or starts the move on this frame's state change; true when the state was just entered.</summary>
    public bool HandleState(IPlixSignalRead<StateChangedEv> stateChangedEv, IPlixNfSignalWrite<ChangeStateCmd> changeStateCmd)
    {
        if (stateChangedEv.IsEmpty)
        {
            return false;
        }

        var ev = stateChangedEv.GetAny();
        if (ev is { State: StatesService.EState.Wait, IsInit: true })
        {
            _executor.Stop();
            return false;
        }

        if (ev.State != _state)
        {
            return false;
        }

        _executor.Start(CrMove(changeStateCmd));
        return true;
    }

    public void TryExecute() => _executor.TryExecute();

    private IEnumerator CrMove(IPlixNfSignalWrite<ChangeStateCmd> changeStateCmd)
    {
        _move.Play();
        yield return _waitMove;
        _atEnd?.Invoke();
        changeStateCmd.AddNf();
    }
}
