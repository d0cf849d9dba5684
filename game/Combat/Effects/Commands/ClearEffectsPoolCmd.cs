using Plix.Pools;

namespace Game.Combat.Effects.Commands;

/// <summary>Destroy every effect, its object and its entity.</summary>
public struct ClearEffectsPoolCmd : IPlixEntrySignal;
