using Plix.Pools;

namespace Game.Shared.Rewards.Commands;

/// <summary>Pay the wave rewards of the placed buildings; several in one frame count as one.</summary>
public struct ApplyWaveRewardsCmd : IPlixEntrySignal
{
}
