using Plix.Entities;

namespace Game.Combat;

/// <summary>The attack-range circle; the fields come with bars and range display.</summary>
public struct RangeVisualizationComp : IPlixEntryComp
{
}
