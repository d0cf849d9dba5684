using Plix.Entities;

namespace Game.Combat;

/// <summary>Following the target; the fields come with movement.</summary>
public struct FollowComp : IPlixEntryComp
{
}
