namespace Engine.Routines;

/// <summary>Holds a routine while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomWait
{
    private readonly Func<bool> _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting => _condition();
}
