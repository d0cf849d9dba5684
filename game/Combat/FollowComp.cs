using Plix.Entities;

namespace Game.Combat;

/// <summary>Following the target: whether it is reached.</summary>
public struct FollowComp : IPlixEntryComp
{
    public bool IsTargetReached;
}
