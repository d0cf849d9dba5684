namespace Engine.Routines;

/// <summary>Holds a routine until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomWait
{
    private readonly Func<bool> _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting => !_condition();
}
