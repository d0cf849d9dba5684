namespace Game.Shared.Sequences;

/// <summary>How a unit answers a skip: allowed ends its wait; through completes it at once after an earlier skip.</summary>
public struct SkipSettings
{
    public bool IsSkipAllowed;

    public bool IsSkipThrough;
}
