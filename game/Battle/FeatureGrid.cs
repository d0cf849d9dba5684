using Game.Battle.Grid;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The grid: blockers and their purchase, and the looks of the cells.</summary>
public sealed class FeatureGrid : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new GridSystem(), new CellsHighlightSystem()];
}
