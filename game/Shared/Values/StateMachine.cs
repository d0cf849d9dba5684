using Engine.Scenes;

namespace Game.Shared.Values;

/// <summary>A scene object that shows one visual state at a time.</summary>
public abstract class StateMachine<TState> : Component
    where TState : struct, Enum
{
    public TState ActiveState { get; private set; }

    public TState PreviousState { get; private set; }

    /// <summary>Handlers see <see cref="PreviousState"/> already updated and <see cref="ActiveState"/> still old.</summary>
    public void SetState(TState state)
    {
        if (EqualityComparer<TState>.Default.Equals(state, ActiveState))
        {
            return;
        }

        PreviousState = ActiveState;
        SetEnvironmentState(PreviousState, false);
        SetEnvironmentState(state, true);
        ActiveState = state;
    }

    public void SetPreviousState() => SetState(PreviousState);

    /// <summary>Switches on or off whatever shows <paramref name="state"/> in the scene.</summary>
    protected abstract void SetEnvironmentState(TState state, bool isActive);
}
