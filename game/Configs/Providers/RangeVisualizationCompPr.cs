namespace Game.Configs.Providers;

/// <summary>The range circle of a turret.</summary>
public sealed class RangeVisualizationCompPr : CompPr
{
}
