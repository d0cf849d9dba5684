namespace Engine.Animation;

/// <summary>
/// The shared description of an animator: parameters, states and transitions, checked and resolved
/// once. Many animators may use one controller; each keeps its own parameter values and state.
/// The first state is the default unless another is named.
/// </summary>
public sealed class AnimatorController
{
    // Parameter ids by slot: a controller has a handful, and a scan of them is quicker than a hash lookup.
    private readonly int[] _ids;

    public AnimatorController(
        IReadOnlyList<AnimatorParameter> parameters,
        IReadOnlyList<AnimatorState> states,
        IReadOnlyList<AnimatorTransition> transitions,
        string? defaultState = null)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(transitions);
        if (states.Count == 0)
        {
            throw new ArgumentException("a controller needs at least one state", nameof(states));
        }

        ParameterArray = [.. parameters];
        _ids = new int[ParameterArray.Length];
        for (var i = 0; i < ParameterArray.Length; i++)
        {
            _ids[i] = Animator.StringToHash(ParameterArray[i].Name);
            if (Array.IndexOf(_ids, _ids[i], 0, i) >= 0)
            {
                throw new ArgumentException($"parameter '{ParameterArray[i].Name}' is declared twice or shares its id", nameof(parameters));
            }
        }

        StateArray = [.. states];
        var stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < StateArray.Length; i++)
        {
            if (!stateIndex.TryAdd(StateArray[i].Name, i))
            {
                throw new ArgumentException($"state '{StateArray[i].Name}' is declared twice", nameof(states));
            }

            if (StateArray[i].SpeedParameter is { } speed && ParameterArray[SlotOf(speed)].Type != AnimatorParameterType.Float)
            {
                throw new ArgumentException($"speed parameter '{speed}' of state '{StateArray[i].Name}' is not a float", nameof(states));
            }
        }

        DefaultState = defaultState is null ? 0 : IndexOf(stateIndex, defaultState);
        SpeedSlots = Array.ConvertAll(StateArray, s => s.SpeedParameter is { } p ? SlotOf(p) : -1);
        var resolved = new List<ResolvedTransition>(transitions.Count);
        foreach (var fromAny in (bool[])[true, false])
        {
            foreach (var t in transitions)
            {
                if ((t.From is null) == fromAny)
                {
                    resolved.Add(Resolve(t, stateIndex));
                }
            }
        }

        var inOrder = resolved.ToArray();
        TransitionsByState = new ResolvedTransition[StateArray.Length][];
        for (var state = 0; state < StateArray.Length; state++)
        {
            TransitionsByState[state] = Array.FindAll(inOrder, t => t.From >= 0 ? t.From == state : t.To != state || t.CanTransitionToSelf);
        }
    }

    public IReadOnlyList<AnimatorParameter> Parameters => ParameterArray;

    public IReadOnlyList<AnimatorState> States => StateArray;

    internal AnimatorParameter[] ParameterArray { get; }

    internal AnimatorState[] StateArray { get; }

    internal int DefaultState { get; }

    internal int[] SpeedSlots { get; }

    /// <summary>
    /// Per state, the transitions that may leave it (a transition from any state into this one only if it may go to
    /// itself): those from any state first, then the state's own, each group in declared order.
    /// </summary>
    internal ResolvedTransition[][] TransitionsByState { get; }

    /// <summary>The slot of a parameter id, or -1 when the controller has none by that id.</summary>
    internal int SlotOf(int id) => Array.IndexOf(_ids, id);

    private static int IndexOf(Dictionary<string, int> stateIndex, string name) =>
        stateIndex.TryGetValue(name, out var index) ? index : throw new ArgumentException($"no state '{name}'");

    private int SlotOf(string name)
    {
        var slot = SlotOf(Animator.StringToHash(name));
        return slot >= 0 ? slot : throw new ArgumentException($"no parameter '{name}'");
    }

    private ResolvedTransition Resolve(AnimatorTransition t, Dictionary<string, int> stateIndex)
    {
        var conditions = new ResolvedCondition[t.Conditions.Count];
        for (var c = 0; c < conditions.Length; c++)
        {
            conditions[c] = Resolve(t.Conditions[c]);
        }

        return new ResolvedTransition(
            t.From is null ? -1 : IndexOf(stateIndex, t.From),
            IndexOf(stateIndex, t.To),
            conditions,
            t.ExitTime ?? float.NegativeInfinity,
            t.CanTransitionToSelf);
    }

    private ResolvedCondition Resolve(AnimatorCondition condition)
    {
        var slot = SlotOf(condition.Parameter);
        var type = ParameterArray[slot].Type;
        var numeric = type is AnimatorParameterType.Float or AnimatorParameterType.Int;
        var fits = condition.Mode switch
        {
            ConditionMode.If => !numeric,
            ConditionMode.IfNot => type == AnimatorParameterType.Bool,
            _ => numeric,
        };
        if (!fits)
        {
            throw new ArgumentException($"condition {condition.Mode} does not apply to {type} parameter '{condition.Parameter}'");
        }

        return new ResolvedCondition(slot, condition.Mode, condition.Threshold, type == AnimatorParameterType.Trigger);
    }
}
