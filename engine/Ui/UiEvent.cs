using Engine.Core;

namespace Engine.Ui;

/// <summary>A list of callbacks; changing it from inside a callback takes effect from the next invocation.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _changed;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener)
    {
        _changed |= _listeners.Remove(listener);
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    internal void Invoke(EngineLoop loop)
    {
        if (_changed)
        {
            _snapshot = [.. _listeners];
            _changed = false;
        }

        foreach (var listener in _snapshot)
        {
            loop.Guard(listener);
        }
    }
}
