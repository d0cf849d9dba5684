namespace Game.Shared.Sequences;

/// <summary>Whether a reset of the sequence puts the unit back to its start state.</summary>
public struct ResetSettings
{
    public bool NeedReset;
}
