using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Runs a controller's states on its object: parameters set by id (see <see cref="StringToHash"/>) or
/// by name, at most one transition a step, checked after the current state has moved, and the state's
/// clip shown at its time. A newly entered state shows its first frame in that step. Parameters a
/// controller lacks, or set as the wrong type, are ignored with one warning each.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private AnimatorController? _controller;
    private float[] _values = [];
    private ClipBinding?[] _bindings = [];
    private HashSet<int>? _warned;
    private int _state = -1;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = -1;
            StateTime = 0f;
            _values = value is null ? [] : Array.ConvertAll(value.ParameterArray, p => p.Default);
            _bindings = value is null ? [] : new ClipBinding?[value.StateArray.Length];
            if (IsLive)
            {
                Register();
            }
        }
    }

    public AnimationUpdateMode UpdateMode { get; set; }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state being played; null before the first step.</summary>
    public string? CurrentState => _state >= 0 ? _controller!.StateArray[_state].Name : null;

    /// <summary>Seconds played in the current state, at its speed.</summary>
    public float StateTime { get; private set; }

    /// <summary>The stable id of a parameter name (32-bit FNV-1a over its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    public void SetFloat(int id, float value) => Set(id, AnimatorParameterType.Float, value);

    public void SetInteger(int id, int value) => Set(id, AnimatorParameterType.Int, value);

    public void SetBool(int id, bool value) => Set(id, AnimatorParameterType.Bool, value ? 1f : 0f);

    public void SetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 0f);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public float GetFloat(int id) => Get(id, AnimatorParameterType.Float);

    public int GetInteger(int id) => (int)Get(id, AnimatorParameterType.Int);

    public bool GetBool(int id) => Get(id, AnimatorParameterType.Bool) != 0f;

    /// <summary>Whether a trigger is set and not yet used up.</summary>
    public bool IsTriggerSet(int id) => Get(id, AnimatorParameterType.Trigger) != 0f;

    void IAnimated.Step(float delta)
    {
        if (_controller is not { } controller)
        {
            return;
        }

        if (_state < 0)
        {
            BindAll(controller);
            Enter(controller.DefaultState);
        }
        else
        {
            var speedSlot = controller.SpeedSlots[_state];
            var speed = Speed * controller.StateArray[_state].Speed * (speedSlot >= 0 ? _values[speedSlot] : 1f);
            StateTime += delta * speed;
        }

        TryTransition(controller);
        var clip = controller.StateArray[_state].Clip;
        if (clip is not null)
        {
            _bindings[_state]!.Apply(clip.Wrap(StateTime));
        }
    }

    int IAnimated.RunnerSlot { get; set; } = -1;

    protected internal override void OnEnable() => Register();

    protected internal override void OnDisable() => Loop.Animations.Remove(this);

    // Without a controller a step does nothing, so such an animator stays out of the frame's animation pass.
    private void Register()
    {
        if (_controller is null)
        {
            Loop.Animations.Remove(this);
        }
        else
        {
            Loop.Animations.Add(this);
        }
    }

    private void TryTransition(AnimatorController controller)
    {
        var length = controller.StateArray[_state].Clip?.Length ?? 0f;
        var normalized = length > 0f ? StateTime / length : 1f;
        foreach (var transition in controller.TransitionsByState[_state])
        {
            if (normalized < transition.ExitTime || !AllHold(transition.Conditions))
            {
                continue;
            }

            foreach (var condition in transition.Conditions)
            {
                if (condition.IsTrigger)
                {
                    _values[condition.Slot] = 0f;
                }
            }

            Enter(transition.To);
            return;
        }
    }

    // Every state's clip is tied to its objects at once, so later state changes allocate nothing.
    private void BindAll(AnimatorController controller)
    {
        var states = controller.StateArray;
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i].Clip is { } clip)
            {
                _bindings[i] ??= new ClipBinding(clip, Owner);
            }
        }
    }

    private bool AllHold(ResolvedCondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (!condition.Holds(_values))
            {
                return false;
            }
        }

        return true;
    }

    private void Enter(int state)
    {
        _state = state;
        StateTime = 0f;
    }

    private void Set(int id, AnimatorParameterType type, float value)
    {
        if (Slot(id, type) is var slot and >= 0)
        {
            _values[slot] = value;
        }
    }

    private float Get(int id, AnimatorParameterType type) => Slot(id, type) is var slot and >= 0 ? _values[slot] : 0f;

    private int Slot(int id, AnimatorParameterType type)
    {
        var slot = _controller?.SlotOf(id) ?? -1;
        if (slot >= 0 && _controller!.ParameterArray[slot].Type == type)
        {
            return slot;
        }

        if ((_warned ??= []).Add(id))
        {
            var what = slot >= 0 ? $"parameter '{_controller!.ParameterArray[slot].Name}' is not a {type}" : $"no parameter with id {id}";
            Loop.Log.Warning($"animator on '{Owner.Name}': {what}");
        }

        return -1;
    }
}
