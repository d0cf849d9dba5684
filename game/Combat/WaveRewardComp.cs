using Plix.Entities;

namespace Game.Combat;

/// <summary>What a building pays at the start of each build phase; the fields come with rewards.</summary>
public struct WaveRewardComp : IPlixEntryComp
{
}
