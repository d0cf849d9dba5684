using Plix.Pools;

namespace Game.Combat.Effects.Commands;

/// <summary>Give every active effect back to the pool.</summary>
public struct ReleaseEffectsCmd : IPlixEntrySignal;
