namespace Game.Shared.Sequences;

/// <summary>A unit that a reset of its sequence can put back to its start state.</summary>
public abstract class ResettableUnit : IAnimationUnit
{
    public ResetSettings ResetSettings;

    public abstract float GetDuration();

    public abstract void Play();

    public abstract void Complete();

    public abstract void Reset();

    public void TryReset()
    {
        if (ResetSettings.NeedReset)
        {
            Reset();
        }
    }
}
