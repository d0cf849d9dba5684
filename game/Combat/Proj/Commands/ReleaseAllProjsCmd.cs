using Plix.Pools;

namespace Game.Combat.Proj.Commands;

/// <summary>Return every active projectile.</summary>
public struct ReleaseAllProjsCmd : IPlixEntrySignal
{
}
