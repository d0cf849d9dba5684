using Plix.Pools;

namespace Game.Combat.Effects.Commands;

/// <summary>Release every active effect.</summary>
public struct ReleaseEffectsCmd : IPlixEntrySignal
{
}
