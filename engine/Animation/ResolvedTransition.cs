namespace Engine.Animation;

/// <summary>A transition with state indices and parameter slots; From -1 is any state.</summary>
internal sealed record ResolvedTransition(int From, int To, ResolvedCondition[] Conditions, float ExitTime, bool CanTransitionToSelf);
