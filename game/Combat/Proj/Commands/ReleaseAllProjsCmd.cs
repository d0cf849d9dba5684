using Plix.Pools;

namespace Game.Combat.Proj.Commands;

/// <summary>Returns every projectile in play to its pool.</summary>
public struct ReleaseAllProjsCmd : IPlixEntrySignal
{
}
