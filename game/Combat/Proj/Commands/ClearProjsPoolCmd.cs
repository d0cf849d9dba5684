using Plix.Pools;

namespace Game.Combat.Proj.Commands;

/// <summary>Destroys every projectile entity and scene object.</summary>
public struct ClearProjsPoolCmd : IPlixEntrySignal
{
}
